/*
 * A touch gives the player a ShieldBehavior, or reuses the one already there, and starts it for
 * five seconds; Enable brings the pickup back.
 */
using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>Makes a player invulnerable for a while.</summary>
public sealed class Shield : Consumable, IReinitializable
{
    readonly float giveShieldDuration = 5;

    public void Enable() => SceneObject.Active = true;

    protected override void Give(CharacterBehavior player)
    {
        player.SceneObject.GetOrAdd<ShieldBehavior>().Init(giveShieldDuration, true, 1);
        FxCreator.Play(Effect, Transform.Position);
    }
}
