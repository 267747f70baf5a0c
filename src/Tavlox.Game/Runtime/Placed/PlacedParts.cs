/*
 * Carries values and commands from a placed object's record to the components on its scene object.
 * Fill installs the one instance in LevelHooks.Parts at boot, and callers reach it there as
 * IPlacedParts. Equip adds the components an object needs, and the other methods look them up on
 * each call, so nothing is cached here. A missing component usually means the call does nothing or
 * returns a neutral answer such as 0, false or null.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>The behaviours, physics and program on a placed object's scene object, as its record asks them.</summary>
public sealed partial class PlacedParts : IPlacedParts
{
    [OnBoot]
    public static void Fill() => LevelHooks.Parts = new PlacedParts();

    public void Equip(LevelObjectInstance placed, bool withStartProgram)
    {
        // An object with physics also gets an IABehaviour, unless it has one already; the move
        // speed and ground test go through it.
        if (placed.Get<PhysicController>() != null && placed.Get<IABehaviour>() == null)
            placed.obj!.Add<IABehaviour>();
        // Decorations and tiles get no BlockManager here, and so no program.
        if (!placed.levelObject.IsDecoration && placed.levelObject.type != BrickType.TILE)
            CreateBlockList(placed, withStartProgram);
    }

    public void Placed(LevelObjectInstance placed)
    {
        placed.Get<IABehaviour>()?.StopHang();
        placed.Get<BlockManager>()?.getAnimators();
    }

    /// <summary>
    /// Either source is enough: an active controller gravity or a physics scale other than zero.
    /// </summary>
    public bool FeelsGravity(LevelObjectInstance placed) =>
        placed.Get<TundoController>() is { GravityStatus: true } || placed.Get<PhysicController>() is { gravityScale: not 0 };

    public void ApplyValues(LevelObjectInstance placed)
    {
        placed.Get<Health>()?.SetInitialHealth(placed.health);
        placed.Get<IABehaviour>()?.SetMoveSpeed(placed.moveSpeed);
        if (placed.Get<PhysicController>() is not { } physics)
            return;

        // This value goes the other way, from component to record; mass and substance below go
        // from record to component.
        placed.isEnginePhysic = physics.ActiveMode == PhysicController.PhysicMode.ENGINE;
        physics.mass = placed.mass;
        physics.SetSubstance(placed.substanceID);
    }

    /// <summary>
    /// Enables each reinitializable component. With startsProgram false, a BlockManager is enabled
    /// through EnableStopped while the others start normally.
    /// </summary>
    public void Enable(LevelObjectInstance placed, bool startsProgram)
    {
        foreach (var component in placed.obj!.GetAll<IReinitializable>())
        {
            if (!startsProgram && component is BlockManager program)
                program.EnableStopped();
            else
                component.Enable();
        }
        // Reparenting waits until the components have been enabled.
        placed.obj.Parent = LevelManager.RootElement.SceneObject;
    }

    public void FaceStart(LevelObjectInstance placed, bool flipped)
    {
        if (placed.Get<IABehaviour>() is { } behaviour)
            behaviour.isStartingFliped = flipped;
    }

    public void RestoreGravity(LevelObjectInstance placed) =>
        placed.Get<TundoController>()?.ActivateGravity(placed.gravity == LevelObjectInstance.GravityOn);

    public void SetHealth(LevelObjectInstance placed, int value)
    {
        if (placed.Get<Health>() is not { } component)
            return;

        // Health stays between 1 and the object's maximum: with a maximum of 5, 9 becomes 5 and 0
        // becomes 1. Both the base and the current value are replaced, so the record and the
        // component agree.
        placed.baseHealth = placed.health = Maths.Clamp(value, 1, placed.levelObject.maxHealth);
        component.SetInitialHealth(placed.health);
    }

    public void SetMoveSpeed(LevelObjectInstance placed, float value) => placed.Get<IABehaviour>()?.SetMoveSpeed(value);

    /// <summary>
    /// The Health component wins over the character's own count; an object with neither reports 0.
    /// </summary>
    public int Life(LevelObjectInstance placed) =>
        placed.Get<Health>()?.CurrentHealth ?? placed.Get<CharacterBehavior>()?.CurrentHealth ?? 0;

    public bool TouchesGround(LevelObjectInstance placed) => placed.Get<IABehaviour>()?.IsGrounded() ?? false;

    /// <summary>
    /// Null means the object has no visual or no checkpoint on it, which keeps it apart from id 0,
    /// the start.
    /// </summary>
    public int? CheckpointOf(LevelObjectInstance placed) => placed.Visual?.Get<CheckPoint>()?.id;

    public void RemoveCheckpoint(int id) => PlayerManager.Instance.RemoveCheckpoint(id);

    public void Saved(LevelObjectInstance placed) => ContentFonction.AddToUnitPanel(placed);

    static void CreateBlockList(LevelObjectInstance placed, bool withStartProgram)
    {
        (placed.Get<BlockManager>() ?? placed.obj!.Add<BlockManager>()).BrickInst = placed;
        var entry = placed.levelObject;
        // The start program is loaded only into an empty list, so blocks already there are not
        // overwritten. A codeString of "0" keeps the list empty even when the entry has a start
        // program.
        if (withStartProgram && placed.codeString != "0" && placed.blockList.Count == 0
            && !string.IsNullOrEmpty(entry.startCodeString))
            placed.blockList = BlockJson.Load(entry.startCodeString);
    }
}
