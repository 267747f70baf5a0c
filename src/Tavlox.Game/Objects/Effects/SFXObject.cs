using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>The sounds of one object.</summary>
public sealed class SFXObject : Component
{
    // Voices carry across the screen and stop short just beyond it.
    const float VoiceHeardFully = 25;
    const float VoiceHeardAtAll = 25.1f;

    public AudioClip? sfxPlaced;

    /// <summary>The object's main action: a bump, a pickup, a door opening.</summary>
    public AudioClip? sfxActivated;

    /// <summary>The end of an action: closing, dying, exploding.</summary>
    public AudioClip? sfxDisabled;

    /// <summary>The object being busy.</summary>
    public AudioClip? sfxUpdated;

    public List<AudioClip> sfxAttack = [];

    /// <summary>The fast taunt, then the medium one.</summary>
    public List<AudioClip> sfxTaunt = [];

    public AudioClip? sfxHurt;
    public AudioClip? sfxDeath;

    /// <summary>By <see cref="eGroundType"/>.</summary>
    public List<FootStepData> sfxFootstep = [];

    public float minDist = 10;
    public float maxDist = 22;

    public enum eGroundType
    {
        DIRT,
        GRASS,
    }

    public void PlayActivated() => Play(sfxActivated);

    /// <summary>For what goes on by itself, which should not be heard across the whole level.</summary>
    public void PlayActivatedNear() => PlayNear(sfxActivated);

    public void PlayDisabled() => Play(sfxDisabled);

    public AudioSource? Play(AudioClip? clip) => SoundManager.Instance.PlaySound(clip, Transform.Position, false);

    /// <summary>Fades with distance. A loop ends when the source's object is destroyed.</summary>
    public AudioSource? PlayNear(AudioClip? clip, bool loop = false) =>
        SoundManager.Instance.PlaySpatializedSound(clip, Transform.Position, minDist, maxDist, loop);

    public AudioSource? PlayVoice(AudioClip? clip) =>
        SoundManager.Instance.PlaySpatializedSound(clip, Transform.Position, VoiceHeardFully, VoiceHeardAtAll, false);

    public AudioSource? PlayAnyOf(List<AudioClip>? clips) => clips is { Count: > 0 } ? PlayVoice(Rng.Pick(clips)) : null;

    public sealed record FootStepData(List<AudioClip> sfx);
}
