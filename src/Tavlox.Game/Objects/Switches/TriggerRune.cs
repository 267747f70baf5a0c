using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>Lights up when a player touches it, and goes out a while after the last touch.</summary>
public sealed class TriggerRune : LevelObjectBehavior, ITriggerListener
{
    static readonly Color unlit = new(0.9f, 0.9f, 0.9f, 0.9f);

    /// <summary>Seconds; without a positive value it stays lit.</summary>
    public float activationTime;

    public SpriteRenderer spriteRenderer = null!;
    public Sprite? spriteOn, spriteOff;

    TogglableEntity Activable => Require<TogglableEntity>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
            Activable.Activate();
    }

    public override void ResetBehavior() => Activable.Reset();

    protected override void OnCreate() => Activable.OnToggle += OnToggle;

    void OnToggle(bool activating, bool wasAlreadyThisState)
    {
        StopAllRoutines();
        if (activating && activationTime > 0)
            After(activationTime, Activable.Deactivate);
        if (activating && !wasAlreadyThisState)
            sfxObject.PlayActivated();
        (spriteRenderer.Sprite, spriteRenderer.Color) = activating ? (spriteOn, Color.White) : (spriteOff, unlit);
    }
}
