using Tavlox.Blocks;
using Tavlox.Character;
using static Tavlox.Character.PhysicController;

namespace Tavlox.Objects;

/// <summary>Gives health, and is back when a player respawns before it.</summary>
public sealed class Stimpack : Consumable
{
    readonly int HealthToGive = 1;

    /// <summary>Its bobbing, which stops while it tumbles about as a rigid body.</summary>
    public Animator? animator;

    public void EnterPlayMode() => animator?.Enabled = Get<PhysicController>() is not { ActiveMode: PhysicMode.ENGINE };

    public override void onPlayerRespawnInThisCheckpoint(CharacterBehavior player) =>
        SceneObject.Active = true;

    protected override void OnCreate() => Get<BlockManager>()?.OnBlockChainsInit += EnterPlayMode;

    protected override void Give(CharacterBehavior player)
    {
        player.GiveHealth(HealthToGive, SceneObject);
        FxCreator.Play(Effect, player.Transform.Position, parent: player.SceneObject);
    }
}
