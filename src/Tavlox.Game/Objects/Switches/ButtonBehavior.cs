/*
 * A toggle of the TogglableEntity reaches SwitchButton, which colours the lamp, starts the push
 * and plays a sound, then ignores further toggles for DeafSeconds. The trigger lets players and
 * enemies through by ignoring collisions with the button's solid colliders.
 */
using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>A button with a lamp. Players and enemies walk through it.</summary>
public sealed class ButtonBehavior : SwitchedBehavior, ITriggerListener
{
    const float DeafSeconds = 1;

    public SpriteRenderer buttonSprite = null!;

    float listensAgainAt;

    public void SwitchButton(bool on, bool alreadyInThisState)
    {
        if (Time.Now < listensAgainAt)
            return;

        listensAgainAt = Time.Now + DeafSeconds;
        Animator?.SetTrigger("push");
        buttonSprite.Color = on ? Color.Green : Color.Red;
        Sound(on ? sfxObject.sfxActivated : sfxObject.sfxDisabled);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer is not (Layers.Player or Layers.Enemies))
            return;

        foreach (var own in GetAll<Collider>().Where(collider => !collider.IsTrigger))
            Physics.IgnoreCollision(own, other);
    }

    public override void ResetBehavior()
    {
        // Cleared before the base call so that its off toggle is heard and turns the lamp red, and
        // again afterwards because that toggle starts the deaf time anew.
        listensAgainAt = 0;
        base.ResetBehavior();
        listensAgainAt = 0;
        Animator?.ResetTrigger("push");
    }

    protected override void OnStart() => buttonSprite.Color = togglableEntity.activated ? Color.Green : Color.Red;

    protected override void OnToggle(bool on, bool alreadyInThisState) => SwitchButton(on, alreadyInThisState);
}
