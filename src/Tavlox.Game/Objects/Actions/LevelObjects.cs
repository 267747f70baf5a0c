using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Objects;

/// <summary>Small things that many level objects do.</summary>
public static class LevelObjects
{
    public static bool InEditor => LevelMode.State == LevelState.Edit;

    /// <summary>The parent of what a level reset clears away.</summary>
    public static SceneObject? TemporaryRoot => LevelManager.RootTemp?.SceneObject.OrNull();

    /// <summary>Tells the block programs what happened to this placed object. Anything else stays silent.</summary>
    public static void Emit(this Component source, EventCodeType type)
    {
        if (source.Get<BlockManager>()?.BrickInst is { } record)
            CodeEventManager.Instance.emitEvent(new EventCode(type, record.idBrickInstance));
    }

    /// <summary>The record of this placed object. A summoned copy has none: the one it knows is its original's.</summary>
    public static LevelObjectInstance? OwnRecord(this Component part) =>
        part.Get<BlockManager>()?.BrickInst is { } record && record.obj == part.SceneObject ? record : null;

    /// <summary>Places an optional template among the things that a level reset clears away.</summary>
    public static SceneObject? SpawnAt(this SceneObject? template, Vector3 position, float? angle = null) =>
        template?.Clone(position, angle, TemporaryRoot);

    public static SceneObject? SpawnAt(this SceneObject? template, Transform place) =>
        template.SpawnAt(place.Position, place.Angle);

    /// <summary>The body of the physics mode that this object, or the one it is part of, is in.</summary>
    public static DynamicBody? ActiveBody(this SceneThing thing) => thing.GetInParents<PhysicController>()?.ActiveBody;

    /// <summary>What takes the damage when this collider is hit.</summary>
    public static CanTakeDamage? Victim(this Collider collider) =>
        collider.GetInChildren<CanTakeDamage>() ?? collider.GetInParents<CanTakeDamage>();
}
