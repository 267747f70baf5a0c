namespace Tavlox.Level;

// Every change is sent at once. The requests for one element reach the server in the order in which they were made.
public sealed partial class LevelObjectInstance
{
    // The server refused to create the object, so it will also refuse whatever was sent after that.
    bool refused;

    /// <summary>An ordinary player cannot delete a ghost.</summary>
    public bool MayBeDeleted => !isGhost || LevelHooks.Host.MayDeleteGhosts;

    bool IsSaved => !thumbnail && !unsaved && !Settings.InMission;

    /// <summary>Creates the object on the server: when it is placed, and when undo or redo brings it back.</summary>
    public void SendCreate()
    {
        (state, refused) = (IsSaved ? LevelObjectState.Created : LevelObjectState.Default, false);
        if (!IsSaved)
            return;

        LevelHooks.Store.Create(this, CallbackCreate);

        // A variant is created with the variant's values, whatever this object has been given since.
        if (levelObject.custom is { } made
            && (made.health, made.gravity, made.moveSpeed, made.fireSpeed) != (health, gravity, moveSpeed, fireSpeed))
            SendUpdate();
    }

    /// <summary>Saves the object's place, look and values.</summary>
    public void SendUpdate()
    {
        if (IsSaved && state != LevelObjectState.Destroyed)
            LevelHooks.Store.Update(this, CallbackUpdate);
    }

    public void SendProgram()
    {
        if (IsSaved && state != LevelObjectState.Destroyed)
            LevelHooks.Store.UpdateProgram(this, CallbackUpdate);
    }

    /// <summary>Takes the object out of the level, here and on the server.</summary>
    public void Delete()
    {
        if (!MayBeDeleted || state == LevelObjectState.Destroyed)
            return;

        bool neverSaved = LevelHooks.Host.InFastPublish && BrickParent_idBrickParent == CatalogueId.FirstFlowObject;
        DeleteLocal();
        if (!IsSaved || neverSaved)
            return;

        var reopenOnFailure = SaveFailure.ReopenLevel(Settings.levelData);
        LevelHooks.Store.Delete(this, (result, errorCode) => reopenOnFailure(refused ? this : result, errorCode));
    }

    /// <summary>Takes the object out of the level without telling the server.</summary>
    public void DeleteLocal()
    {
        int? checkpoint = BrickParent_idBrickParent == CatalogueId.Checkpoint && !thumbnail ? Parts.CheckpointOf(this) : null;
        Settings.levelData.unitCodeManager.removeReference(this);
        Settings.levelData.objectInstance[l].Remove(this);
        GridManager.Instance.UnregisterBrick(this);
        levelObject?.Instances.Remove(this);
        state = LevelObjectState.Destroyed;

        if (obj.Exists)
            obj.DestroyNow();
        (obj, selectionCollider, ownColors) = (null, null, null);
        if (checkpoint is { } id)
            Parts.RemoveCheckpoint(id);
    }

    public void CallbackCreate(object? result, int errorCode)
    {
        refused = result is not LevelObjectInstance { idBrickInstance: not 0 };
        if (refused)
            SaveFailure.Tell();

        // The object may have been deleted, or its level left, since the request was made.
        if (!obj.Exists)
            return;

        state = LevelObjectState.Default;
        if (refused)
            DeleteLocal();
        else
            Parts.Saved(this);
    }

    public void CallbackUpdate(object? result, int errorCode)
    {
        if (result == null && !refused)
            SaveFailure.Tell();
    }
}
