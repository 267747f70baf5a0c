/*
 * Switches a level piece between an edit box and a play trigger box through a state machine.
 * Creation builds both and lists the piece in a shared static list; the start then picks the first
 * state. The static methods switch or delete whatever is listed.
 */
namespace Tavlox.Level;

/// <summary>A level piece with one box for editing and a trigger box for play.</summary>
public sealed class LevelObjectRefactor : Component, ILevelEntity, IReinitializable, IDeletable
{
    public static List<LevelObjectRefactor> Instances { get; } = [];

    EditPlayStateMachine sm = null!;

    public BoxCollider BoxCollider2DEdit { get; private set; } = null!;
    public BoxCollider BoxCollider2DPlay { get; private set; } = null!;

    protected override void OnCreate()
    {
        BoxCollider2DPlay = SceneObject.Add<BoxCollider>();
        BoxCollider2DPlay.IsTrigger = true;
        BoxCollider2DEdit = SceneObject.Add<BoxCollider>();
        sm = new EditPlayStateMachine(BoxCollider2DEdit, BoxCollider2DPlay);
        Instances.Add(this);
    }

    protected override void OnStart() => sm.Switch(LevelHooks.Host.StartsInEdit ? sm.edit : sm.play);
    protected override void OnDestroy() => Instances.Remove(this);

    public void GoToEdit() => sm.Switch(sm.edit);
    public void GoToPlay() => sm.Switch(sm.play);
    public void Enable() { }

    public void Delete(bool fromFill)
    {
        // OnDestroy removes the piece again, which does nothing once it is gone from the list.
        Instances.Remove(this);
        if (this.Exists)
            SceneObject.Destroy();
    }

    public static void GoToEditAll() => Instances.ForEach(piece => piece.GoToEdit());
    public static void GoToPlayAll() => Instances.ForEach(piece => piece.GoToPlay());
    /// <summary>
    /// Walks a copy, since Delete shortens Instances and a list changed during its own ForEach
    /// throws.
    /// </summary>
    public static void DeleteAll() => Instances.ToList().ForEach(piece => piece.Delete(false));

    [OnBoot]
    public static void Reset() => Instances.Clear();
}
