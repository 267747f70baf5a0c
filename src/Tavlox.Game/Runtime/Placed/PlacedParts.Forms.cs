/*
 * Switches a placed object between its edit form, standing still and selectable, and its play
 * form, with behaviours, damage and physics running. Both forms first reset behaviour and health,
 * so each change starts from the object's initial state. The two share the record's gravity value:
 * SetGravity stores it, StartPhysics reads it to choose between engine and simulated physics, and
 * StillPhysics reads it when play ends. What StopMoving and StillPhysics turn off, ToPlayForm has
 * to turn on again, so a change to one side usually needs its counterpart. Most steps look a
 * component up and skip it when the object has none.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

public sealed partial class PlacedParts
{
    public void ToEditForm(LevelObjectInstance placed, bool returnToEdit)
    {
        // The pattern fails for null as well as for an object that no longer exists, so obj can be
        // used freely below.
        if (placed.obj is not { Exists: true } obj)
        {
            Log.Warning("desactivateGameObject: obj is null! idBrickParent : " + placed.BrickParent_idBrickParent);
            return;
        }

        // Needed for ghosts, which ToPlayForm leaves inactive.
        obj.Active = true;
        placed.Get<LevelObjectBehavior>()?.ResetBehavior();
        placed.Get<Health>()?.ResetHealth();
        placed.Get<BlockManager>()?.desactiveAllFeedBacks();
        StillPhysics(placed, returnToEdit);

        // A helper ends here: its walkers, controller and selection collider are not touched, only
        // its boxes.
        if (obj.Tag == Tags.Helper)
        {
            KeepOnlyDialogueZone(obj);
            return;
        }

        StopMoving(placed, obj);
        if (placed.selectionCollider is not { Exists: true } selection)
            return;

        // A ghost gets no active selection collider, so that collider cannot be used to pick it.
        selection.Active = !placed.isGhost;
        selection.Require<BoxCollider>().Enabled = !IsFixedMissionStart(obj);
    }

    public void ToPlayForm(LevelObjectInstance placed)
    {
        if (placed.obj is not { Exists: true } obj)
            return;

        SetEnabled(placed.Get<Animator>(), true);
        placed.Get<LevelObjectBehavior>()?.ResetBehavior();
        placed.Get<Health>()?.ResetHealth();
        SetWalkersEnabled(obj, true);
        // Comes after the resets, so an enemy's triggers are on whatever state the edit form left
        // them in.
        ArmDamage(placed);
        placed.selectionCollider?.Active = false;
        StartPhysics(placed);

        // A ghost goes through the whole setup first and is then hidden, so its components are in
        // play state if it is made active later.
        if (!placed.isGhost)
            return;

        SetEnabled(placed.Get<EdgeCollider>(), false);
        obj.Active = false;
    }

    public void ArmDamage(LevelObjectInstance placed)
    {
        if (placed.Get<EnemyBehavior>() == null)
            return;

        // Only trigger colliders are switched on; the solid ones are left as they are.
        foreach (var collider in placed.obj!.GetAllInChildren<Collider>().Where(collider => collider.IsTrigger))
            collider.Enabled = true;
    }

    public void Freeze(LevelObjectInstance placed, bool freeze)
    {
        if (!placed.obj.Exists)
        {
            Log.Warning("obj should not be null");
        }
        else if (placed.Get<CharacterBehavior>() is { } character)
        {
            // A character has its own freeze state, so the controller and program below are not
            // touched for it.
            character.SetFreezeState(freeze);
        }
        else
        {
            placed.Get<TundoController>()?.isFrozen = freeze;
            placed.Get<BlockManager>()?.ExAct?.ForEach(chain => chain.play = false);
        }
    }

    public void SetGravity(LevelObjectInstance placed, bool on)
    {
        if (!placed.obj.Exists)
        {
            Log.Warning("AddGravity: obj is null");
            return;
        }

        // Stored on the record so that the next ToPlayForm starts with the same gravity.
        placed.gravity = on ? LevelObjectInstance.GravityOn : LevelObjectInstance.GravityOff;
        // In engine mode the body does the falling, so the controller is disabled rather than
        // pulling as well. With gravity off, or in another mode, the controller is told instead.
        // The body's scale follows in both cases.
        if (on && placed.Get<PhysicController>() is { ActiveMode: PhysicController.PhysicMode.ENGINE })
            SetEnabled(placed.Get<TundoController>(), false);
        else
            placed.Get<TundoController>()?.ActivateGravity(on);
        placed.Get<Body>()?.GravityScale = on ? 1 : 0;
    }

    static void StillPhysics(LevelObjectInstance placed, bool returnToEdit)
    {
        if (placed.Get<PhysicController>() is not { } physics)
            return;

        // Only a return from play with gravity off changes the mode; otherwise the mode stays as
        // it was.
        if (returnToEdit && placed.gravity == LevelObjectInstance.GravityOff)
            physics.ChangePhysicMode(PhysicController.PhysicMode.SIMULATED);
        physics.DisableInteractivity(true);
        physics.SetGravityImpact(false);
    }

    static void StopMoving(LevelObjectInstance placed, SceneObject owner)
    {
        SetEnabled(placed.Get<TundoController>(), false);
        placed.Get<TundoController>()?.ResetAppearence();
        SetWalkersEnabled(owner, false);
        placed.Get<PhysicController>()?.DisableColliders();
    }

    static void StartPhysics(LevelObjectInstance placed)
    {
        bool falls = placed.gravity == LevelObjectInstance.GravityOn;
        var controller = placed.Get<TundoController>();
        // Without a PhysicController, the TundoController alone moves the object and decides
        // whether it falls.
        if (placed.Get<PhysicController>() is not { } physics)
        {
            SetEnabled(controller, true);
            controller?.ActivateGravity(falls);
            return;
        }

        physics.ResetLevitateState();
        physics.DisableInteractivity(placed.gravity == LevelObjectInstance.GravityOff);
        physics.SetGravityImpact(falls);
        // Engine physics needs both gravity and a controller that allows the switch. An object
        // that falls but cannot switch goes to the simulated branch with ActivateGravity(true);
        // one with gravity off goes there with false. A gravity value outside the tested range
        // changes no mode.
        if (falls && physics.CanSwitchToEnginePhysics)
        {
            physics.ChangePhysicMode(PhysicController.PhysicMode.ENGINE);
        }
        else if (placed.gravity is >= 0 and <= LevelObjectInstance.GravityOff)
        {
            physics.ChangePhysicMode(PhysicController.PhysicMode.SIMULATED);
            controller?.ActivateGravity(falls);
        }
    }

    static void KeepOnlyDialogueZone(SceneObject helper)
    {
        // The name must match exactly. The matching box is also switched on, not merely spared.
        foreach (var box in helper.GetAllInChildren<BoxCollider>())
            box.Enabled = box.SceneObject.Name == "DialogueZone";
    }

    /// <summary>
    /// In a mission whose adventure type is not the default, the start's selection box is disabled.
    /// The name is only searched for "LevelStart", so a longer name containing it counts too.
    /// </summary>
    static bool IsFixedMissionStart(SceneObject owner) =>
        Settings.InMission && Settings.levelData.adventure.type != LevelData.Adventure.AdventureType.Default
        && owner.Name.Contains("LevelStart");

    /// <summary>
    /// The simple walk is looked for on the object itself, the path follower among its children as
    /// well.
    /// </summary>
    static void SetWalkersEnabled(SceneObject owner, bool enabled)
    {
        SetEnabled(owner.Get<AISimpleWalk>(), enabled);
        SetEnabled(owner.GetInChildren<PathFollow>(), enabled);
    }

    /// <summary>
    /// The assignment is skipped when component is null, so callers can pass a lookup's result
    /// unchecked.
    /// </summary>
    static void SetEnabled(Component? component, bool enabled) => component?.Enabled = enabled;
}
