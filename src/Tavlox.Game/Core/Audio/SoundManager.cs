namespace Tavlox.Core;

/// <summary>Plays each effect on a source of its own, at the player's effects volume.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    readonly bool SfxOn = true;

    /// <summary>A loop plays until its source's object is destroyed.</summary>
    public AudioSource? PlaySound(AudioClip? clip, Vector3 location = default, bool loop = false) =>
        SfxOn && clip != null ? Play(new AudioSource { Clip = clip, Loop = loop }, location) : null;

    /// <summary>A sound that fades with its distance from the listener.</summary>
    public AudioSource? PlaySpatializedSound(
        AudioClip? clip, Vector3 location, float minDist, float maxDist, bool loop = false) =>
        SfxOn && clip != null
            ? Play(new AudioSource { Clip = clip, Loop = loop, Positional = true, MinDistance = minDist, MaxDistance = maxDist },
                location)
            : null;

    static AudioSource Play(AudioSource source, Vector3 location)
    {
        var holder = Scene.Add(new SceneObject("TempAudio").At(location.X, location.Y, location.Z).With(source));
        source.Volume = MusicManager.Instance.sfxVolume;
        source.Play();
        if (!source.Loop)
            holder.Destroy(source.Clip!.Length);
        return source;
    }
}
