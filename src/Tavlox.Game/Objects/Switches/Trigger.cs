using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>A zone that programs can ask who is in it. Its marker shows only in the editor.</summary>
public sealed class Trigger : Component, ITriggerListener
{
    public SceneObject gfxGameObject = null!;

    /// <summary>One entry for each collider inside.</summary>
    [NotCopied] public readonly List<SceneObject> gameObjectsInTrigger = [];

    public void OnTriggerEnter(Collider other) => gameObjectsInTrigger.Add(OwnerOf(other));

    public void OnTriggerExit(Collider other) => gameObjectsInTrigger.Remove(OwnerOf(other));

    protected override void OnCreate()
    {
        LevelMode.OnEnterPlayMode += HideMarker;
        LevelMode.OnEnterPlayTestMode += HideMarker;
        LevelMode.OnEnterEditMode += ShowMarker;
    }

    protected override void OnStart() => gfxGameObject.Active = LevelObjects.InEditor;

    protected override void OnDestroy()
    {
        LevelMode.OnEnterPlayMode -= HideMarker;
        LevelMode.OnEnterPlayTestMode -= HideMarker;
        LevelMode.OnEnterEditMode -= ShowMarker;
    }

    // Programs name whole objects, whose colliders may hang below them.
    static SceneObject OwnerOf(Collider collider) =>
        (collider.GetInParents<PhysicController>() ?? (Component)collider).SceneObject;

    void ShowMarker() => gfxGameObject.Active = true;

    void HideMarker() => gfxGameObject.Active = false;
}
