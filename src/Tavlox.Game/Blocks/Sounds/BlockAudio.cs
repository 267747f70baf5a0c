using Tavlox.Core;

namespace Tavlox.Blocks;

/// <summary>The audio sources that programs play on, shared by all objects and found by a key.</summary>
static class BlockAudio
{
    // With this many sounds in the air, one more cannot be heard.
    const int MaxVoices = 48;

    static readonly List<BrickAudioSource> Sources = [];

    public static void Forget() => Sources.Clear();

    public static void PlaySound(AudioClip clip, int key, int createdBy)
    {
        if (Audio.Voices.Count < MaxVoices)
            FindOrCreateBrickAudioSource(key, createdBy, isMusic: false).PlayOneShot(clip, MusicManager.Instance.sfxVolume);
    }

    /// <summary>Plays in place of the level's music, until <see cref="StopAll"/>.</summary>
    public static void PlayMusic(AudioClip clip, int key, int createdBy)
    {
        var manager = MusicManager.Instance;
        var source = FindOrCreateBrickAudioSource(key, createdBy, isMusic: true);
        foreach (var other in Sources)
        {
            if (other.IsMusic)
                other.Stop();
        }

        source.Clip = clip;
        source.Volume = manager.musicVolume;
        manager.tempMusic = source;
        manager.StopMusic(false);
        source.Play();
    }

    public static void StopAll()
    {
        foreach (var source in Sources)
            source.Stop();

        MusicManager.Current?.tempMusic = null;
        MusicManager.Current?.PlayMusic();
    }

    public static void StopCreatedBy(int id)
    {
        foreach (var source in Sources)
        {
            if (source.CreatedBy == id)
                source.Stop();
        }
    }

    static AudioSource FindOrCreateBrickAudioSource(int key, int createdBy, bool isMusic)
    {
        // The sources vanish with their level, and this list outlives it.
        Sources.RemoveAll(entry => !entry.Source.Exists);
        foreach (var entry in Sources)
        {
            if (entry.Key == key && entry.IsMusic == isMusic)
                return entry.Source;
        }

        var source = SceneObject.Create((isMusic ? "Music_" : "Sound_") + key).Add<AudioSource>();
        source.Loop = isMusic;
        Sources.Add(new BrickAudioSource(createdBy, key, isMusic, source));
        return source;
    }

    readonly record struct BrickAudioSource(int CreatedBy, int Key, bool IsMusic, AudioSource Source)
    {
        public void Stop()
        {
            if (Source.Exists)
                Source.Stop();
        }
    }
}
