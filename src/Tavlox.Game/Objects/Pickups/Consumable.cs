using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>Something a player collects by touching it.</summary>
public abstract class Consumable : Component, ITriggerListener, IPlayerRespawnListener
{
    public SceneObject? Effect;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet(out CharacterBehavior? player))
            return;

        Give(player);
        Get<SFXObject>()?.PlayActivated();
        StartRoutine(DisableDelayed());
    }

    public virtual void onPlayerRespawnInThisCheckpoint(CharacterBehavior player) { }

    protected abstract void Give(CharacterBehavior player);

    // It stays a moment, so that programs and a second player still see the touch.
    IEnumerable<Wait> DisableDelayed()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        SceneObject.Active = false;
    }
}
