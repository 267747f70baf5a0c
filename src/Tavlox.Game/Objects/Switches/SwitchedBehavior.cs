namespace Tavlox.Objects;

/// <summary>An animated object that shows the state of its <see cref="TogglableEntity"/>.</summary>
public abstract class SwitchedBehavior : EnemyBehavior
{
    bool resetting;

    public TogglableEntity togglableEntity => Require<TogglableEntity>();

    public override void ResetBehavior()
    {
        base.ResetBehavior();
        resetting = true;
        togglableEntity.Reset();
        resetting = false;
    }

    protected override void OnCreate() => togglableEntity.OnToggle += OnToggle;

    protected abstract void OnToggle(bool on, bool alreadyInThisState);

    // A level full of doors would otherwise slam them all at every respawn.
    protected void Sound(AudioClip? clip)
    {
        if (!resetting)
            sfxObject.PlayNear(clip);
    }
}
