namespace Tavlox.Level;

public sealed partial class LevelObjectInstance
{
    /// <summary>The edit form: still, without physics, and open to selection.</summary>
    public void DisableLevelEntity(bool returnToEdit)
    {
        if (!obj.Exists)
        {
            Log.Warning("desactivateGameObject: obj is null! idBrickParent : " + BrickParent_idBrickParent);
            return;
        }

        obj.Active = true;
        Get<LevelObjectBehavior>()?.ResetBehavior();
        Get<Health>()?.ResetHealth();
        Get<BlockManager>()?.desactiveAllFeedBacks();
        StillPhysics(returnToEdit);

        if (obj.Tag == Tags.Helper)
        {
            KeepOnlyDialogueZone(obj);
            return;
        }

        StopMoving(obj);
        if (!selectionCollider.Exists)
            return;

        selectionCollider.Active = !isGhost;
        selectionCollider.Require<BoxCollider>().Enabled = !IsFixedMissionStart(obj);
    }

    /// <summary>The play form: behaviours and physics on, and a ghost out of sight.</summary>
    public void ActivateLevelEntity()
    {
        if (!obj.Exists)
            return;

        SetEnabled(Get<Animator>(), true);
        Get<LevelObjectBehavior>()?.ResetBehavior();
        Get<Health>()?.ResetHealth();
        SetWalkersEnabled(obj, true);
        ActivateDamageCollider();
        selectionCollider?.Active = false;
        StartPhysics();

        if (!isGhost)
            return;

        SetEnabled(Get<EdgeCollider>(), false);
        obj.Active = false;
    }

    public void ActivateDamageCollider()
    {
        if (Get<EnemyBehavior>() == null)
            return;

        foreach (var collider in obj!.GetAllInChildren<Collider>().Where(collider => collider.IsTrigger))
            collider.Enabled = true;
    }

    /// <summary>Freezes or frees the object. Its program stops either way.</summary>
    public void SetObjectFreezeState(bool freeze)
    {
        if (!obj.Exists)
        {
            Log.Warning("obj should not be null");
        }
        else if (Get<CharacterBehavior>() is { } character)
        {
            character.SetFreezeState(freeze);
        }
        else
        {
            Get<TundoController>()?.isFrozen = freeze;
            Get<BlockManager>()?.ExAct?.ForEach(chain => chain.play = false);
        }
    }

    public void AddGravity(bool on)
    {
        if (!obj.Exists)
        {
            Log.Warning("AddGravity: obj is null");
            return;
        }

        gravity = on ? GravityOn : GravityOff;
        if (on && Get<PhysicController>() is { ActiveMode: PhysicController.PhysicMode.ENGINE })
            SetEnabled(Get<TundoController>(), false);
        else
            Get<TundoController>()?.ActivateGravity(on);
        Get<Body>()?.GravityScale = on ? 1 : 0;
    }

    void StillPhysics(bool returnToEdit)
    {
        if (Get<PhysicController>() is not { } physics)
            return;

        if (returnToEdit && gravity == GravityOff)
            physics.ChangePhysicMode(PhysicController.PhysicMode.SIMULATED);
        physics.DisableInteractivity(true);
        physics.SetGravityImpact(false);
    }

    void StopMoving(SceneObject owner)
    {
        SetEnabled(Get<TundoController>(), false);
        Get<TundoController>()?.ResetAppearence();
        SetWalkersEnabled(owner, false);
        Get<PhysicController>()?.DisableColliders();
    }

    void StartPhysics()
    {
        bool falls = gravity == GravityOn;
        var controller = Get<TundoController>();
        if (Get<PhysicController>() is not { } physics)
        {
            SetEnabled(controller, true);
            controller?.ActivateGravity(falls);
            return;
        }

        physics.ResetLevitateState();
        physics.DisableInteractivity(gravity == GravityOff);
        physics.SetGravityImpact(falls);
        if (falls && physics.CanSwitchToEnginePhysics)
        {
            physics.ChangePhysicMode(PhysicController.PhysicMode.ENGINE);
        }
        else if (gravity is >= 0 and <= GravityOff)
        {
            physics.ChangePhysicMode(PhysicController.PhysicMode.SIMULATED);
            controller?.ActivateGravity(falls);
        }
    }

    static void KeepOnlyDialogueZone(SceneObject helper)
    {
        foreach (var box in helper.GetAllInChildren<BoxCollider>())
            box.Enabled = box.SceneObject.Name == "DialogueZone";
    }

    static bool IsFixedMissionStart(SceneObject owner) =>
        Settings.InMission && Settings.levelData.adventure.type != LevelData.Adventure.AdventureType.Default
        && owner.Name.Contains("LevelStart");

    static void SetWalkersEnabled(SceneObject owner, bool enabled)
    {
        SetEnabled(owner.Get<AISimpleWalk>(), enabled);
        SetEnabled(owner.GetInChildren<PathFollow>(), enabled);
    }

    static void SetEnabled(Component? component, bool enabled) => component?.Enabled = enabled;
}
