/*
 * A touch adds one point to both the game manager and the play progress, but the coin itself is
 * counted only in the Play state. Enable makes it visible again.
 */
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Objects;

/// <summary>Gives points, and stays taken until the level is reset.</summary>
public sealed class Coin : Consumable, IReinitializable
{
    readonly int PointsToAdd = 1;

    public void Enable() => SceneObject.Active = true;

    protected override void Give(CharacterBehavior player)
    {
        if (Settings.state == Settings.State.Play)
            PlayProgress.CoinCollected();

        GameManager.Instance.AddPoints(PointsToAdd);
        PlayProgress.Scored(PointsToAdd);
        FxCreator.Play(Effect, Transform.Position);
    }
}
