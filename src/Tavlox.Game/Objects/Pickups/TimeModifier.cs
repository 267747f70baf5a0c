using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>Slows the whole game for a moment.</summary>
public sealed class TimeModifier : Component, ITriggerListener, IPlayerRespawnListener, IReinitializable
{
    // Slow motion is shared: the last pickup to wear off restores the pace from before the first.
    static int running;
    static float _savedTimeScale = 1;

    public SceneObject? Effect;
    readonly float TimeSpeed = 0.5f;

    /// <summary>Seconds as the player feels them.</summary>
    public float Duration = 1;

    /// <summary>The picture and the sensor.</summary>
    public SceneObject colliderGFX = null!;

    Routine? slowing;

    public void OnTriggerEnter(Collider other)
    {
        if (LevelObjects.InEditor || !other.Has<CharacterBehavior>() || slowing is not null)
            return;

        if (running++ == 0)
            _savedTimeScale = Time.Scale;
        Time.Scale = TimeSpeed;
        slowing = After(Duration * TimeSpeed, WearOff);

        FxCreator.Play(Effect, Transform.Position);
        Get<SFXObject>()?.PlayActivated();
        colliderGFX.Active = false;
    }

    public void Enable()
    {
        colliderGFX.Active = true;
        WearOff();
    }

    public void onPlayerRespawnInThisCheckpoint(CharacterBehavior player) => colliderGFX.Active = true;

    protected override void OnDisable() => WearOff();

    void WearOff()
    {
        if (slowing is null)
            return;

        slowing.Stop();
        slowing = null;
        if (--running == 0 && Time.Scale > 0)
            Time.Scale = _savedTimeScale;
    }

    [OnBoot]
    internal static void Reset() => running = 0;
}
