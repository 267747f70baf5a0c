using Tavlox.Api;
using Tavlox.Level;
using static Tavlox.Blocks.BlockPart;

namespace Tavlox.Blocks;

/// <summary>
/// A block as the player sees and moves it. What lies in its slots, its body and the rest of its chain are its
/// descendants, so that they all move with it.
/// </summary>
public sealed partial class Block : UiComponent
{
    public BlockName fName;
    public BlockSignature Signature = null!;
    public PositionState posState = PositionState.IN_MODEL_ZONE;

    /// <summary>The id of a variable block's variable, or the number of a sound block's sound.</summary>
    public int CustomId;

    /// <summary>What a function block calls. It is held by reference, for its id changes when the server answers.</summary>
    public BlocsPrefabs? Function;

    /// <summary>Whether it takes up one of a mission's allowed copies.</summary>
    public bool IsCounted;

    public BlockApparence Apparence = null!;
    public DragHandler Handler = null!;
    public Slot? Next, Child;
    public Dropdown? Choice;
    public InputField? Field;

    public enum PositionState { UNKNOWN, IN_MODEL_ZONE, BEING_DRAG, IN_CODE_ZONE }

    /// <summary>The words, fields and slots of its first line, from left to right.</summary>
    public List<UiRect> Row { get; } = [];

    public List<Slot> Arguments { get; } = [];

    public bool commented { get; private set; }

    public BlockType type => Signature.Type;

    public BlockReturnType rtype => Signature.Yields;

    public bool isStandAlone => type is BlockType.tControle or BlockType.tFonction or BlockType.tEvent;

    public bool isPrefab => fName == BlockName.CustomFonction;

    public bool isVariable => fName == BlockName.VariableInt;

    public int UnitOrNone => Get<UnitBlockInfo>()?.idBrick ?? UnitId.None;

    /// <summary>The slot that it lies in, if any.</summary>
    public Slot? Host => SceneObject.Parent?.Get<Slot>();

    /// <summary>The first block of its chain.</summary>
    public Block Root
    {
        get
        {
            var root = this;
            while (root.Host is { } host)
                root = host.parent;
            return root;
        }
    }

    public Block LastOfChain
    {
        get
        {
            var last = this;
            while (last.Next?.item is { } next)
                last = next;
            return last;
        }
    }

    public static bool HasAssociatedMoveSpeed(BlockName name) => name is BlockName.MoveForward or BlockName.MoveBackward
        or BlockName.GoUp or BlockName.GoDown or BlockName.RunAway or BlockName.Follow;

    public static bool HasAssociatedFireSpeed(BlockName name) => name is BlockName.Shoot or BlockName.ShootAt;

    public static bool IsForbiddenIfObjectMobile(BlockName name) => name is BlockName.TurnTo or BlockName.TurnToDir;

    public Slot? SlotFor(Role role) => Arguments.Find(slot => slot.Part!.Is == role);

    /// <summary>Itself and every block that moves with it.</summary>
    public List<Block> WithDescendants() => GetAllInChildren<Block>();

    public void DropInSlot(Slot slot) => PlaceUnder(slot.SceneObject, Vector2.Zero);

    public void PlaceUnder(SceneObject parent, Vector2 position, PositionState state = PositionState.IN_CODE_ZONE)
    {
        SceneObject.SetParent(parent, false);
        Transform.LocalPosition = position;
        Transform.LocalScale = Vector3.One;
        Transform.LocalAngle = 0;
        posState = state;
    }

    /// <summary>The statements in its body at all depths, a function block counting for those that it stands for.</summary>
    public int CountChild()
    {
        var count = 0;
        for (var block = Child?.item; block is not null; block = block.Next?.item)
            count += block.Function?.CountChild() ?? block.CountChild() + 1;
        return count;
    }

    /// <summary>Functions outlive levels and are never nested, so they hold neither variables nor other functions.</summary>
    public bool canTurnToPrefab() =>
        type is BlockType.tControle or BlockType.tFonction
            && !WithDescendants().Exists(block => block.isPrefab || block.isVariable);

    /// <summary>Puts a function's own blocks in the place of its block.</summary>
    public bool BreakPrefab()
    {
        if (!isPrefab || posState != PositionState.IN_CODE_ZONE)
            return false;

        if (Get<PrefabHelp>()?.getPrefabContent() is not { } content)
        {
            Log.Error("An Object considered as prefab has no content");
            return false;
        }

        Next?.item?.DropInSlot(content.LastOfChain.Next!);
        content.PlaceUnder(SceneObject.Parent!, Transform.LocalPosition);
        content.SceneObject.Active = true;
        content.EnableInteractions();
        SceneObject.DestroyNow();
        content.RebuildLayout();
        return true;
    }

    public void CommentBloc()
    {
        commented = true;
        Apparence.semiTranspartent();
    }

    public void UncommentBloc()
    {
        commented = false;
        Apparence.resetTransparent();
    }

    /// <summary>Locks every field, slot and block inside it.</summary>
    /// <param name="lockItself">False leaves the block itself draggable, as in the palette.</param>
    public void DisableInteractions(bool lockItself)
    {
        WithDescendants().ForEach(block => block.SetInteractive(false));
        Handler.IsLocked = lockItself;
    }

    public void EnableInteractions() => WithDescendants().ForEach(block => block.SetInteractive(true));

    void SetInteractive(bool interactive)
    {
        Handler.IsLocked = !interactive;
        foreach (var slot in Arguments)
            slot.IsLocked = !interactive;
        Child?.IsLocked = !interactive;

        // What follows an event is its body; the place after it only serves programs that were stored otherwise.
        Next?.IsLocked = !interactive || type == BlockType.tEvent;
        foreach (var control in (ReadOnlySpan<Control?>)[Choice, Field])
        {
            control?.Interactable = interactive;
            control?.Get<Graphic>()?.BlocksPointer = interactive;
        }
    }
}
