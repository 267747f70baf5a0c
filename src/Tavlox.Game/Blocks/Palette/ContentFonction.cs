using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>The palette of the code panel: built once a scene, then fitted to each object whose code is opened.</summary>
public sealed partial class ContentFonction : Component
{
    public const float RowGap = 7;

    /// <summary>The tags whose sections come first when an object has them; the rest follow in their own order.</summary>
    static readonly BlockTag[] TagOrder =
    [
        BlockTag.Test, BlockTag.Wizard, BlockTag.Gravity, BlockTag.Door, BlockTag.Bump, BlockTag.Armed, BlockTag.Move,
        BlockTag.Fly, BlockTag.Basic, BlockTag.Logic, BlockTag.Powerup, BlockTag.Camera,
    ];

    readonly Dictionary<BlockTag, TagElement> tagObjects = [];
    readonly Dictionary<BlockTag, SceneObject> tagObjectsFeedback = [];

    bool changeInCode;

    public static ContentFonction? instance { get => field.OrNull(); private set; }

    CodePanel Panel => GetInParents<CodePanel>()!;

    IEnumerable<PaletteEntry> Entries => GetAllInChildren<PaletteEntry>(includeInactive: true);

    [OnBoot]
    public static void Reset() => instance = null;

    public void notifyCodeHasChanged() => changeInCode = true;

    public bool hasCodeChangedSinceLastInspectorOpen() => changeInCode;

    public void resetChangeInCode() => changeInCode = false;

    /// <summary>Offers what this object can do.</summary>
    public void OnInspectorOpen(LevelObjectInstance target)
    {
        if (tagObjects.Count == 0)
            LoadCodeBlocs();

        updateTagList(target.levelObject);
        updatePrefabList(target.levelObject);
        applyRestrictionsFor(target.levelObject);
        ToogleGravityRelatedBlocs(target.gravity == LevelObjectInstance.GravityOn);
        ListUnits();
    }

    /// <summary>An object under gravity cannot be given the blocks that rotate it.</summary>
    public void ToogleGravityRelatedBlocs(bool gravity)
    {
        foreach (var entry in Entries.Where(entry => Block.IsForbiddenIfObjectMobile(entry.Model.fName)))
            entry.toogleBlocActivation(!gravity);
    }

    public void RefreshLimits()
    {
        if (!Settings.InMission)
            return;

        foreach (var entry in Entries)
            entry.Refresh();
    }

    /// <returns>The section that an action was put in; <see cref="BlockTag.Basic"/> when it is in none.</returns>
    public BlockTag getTagOfBloc(BlockName kind) =>
        tagObjects.Values.FirstOrDefault(section => section.Entries.Any(entry => entry.Model.fName == kind))?.blockTag
            ?? BlockTag.Basic;

    public void PrintBlockNamePerTagList() => Log.Info("=> Blocs per tag" + string.Concat(tagObjects.Select(section =>
        $"{section.Key} :\n" + string.Concat(section.Value.Entries.Select(entry => $"\t{entry.Model.fName}\n")))));

    void updateTagList(LevelObject entry)
    {
        List<BlockTag> tags = Flags.IsDebugBuild ? [.. entry.tagList, BlockTag.Test] : entry.tagList;
        foreach (var tag in TagOrder.Where(tags.Contains))
        {
            tagObjects[tag].activateTag();
            tagObjects[tag].SceneObject.MoveToLast();
        }

        foreach (var tag in Enum.GetValues<BlockTag>().Except(tags))
        {
            tagObjects[tag].desactivateTag();
            tagObjects[tag].SceneObject.MoveToLast();
        }

        foreach (var (tag, label) in tagObjectsFeedback)
            label.Active = tags.Contains(tag);
        actions.GetInParents<ScrollView>()!.Offset = Vector2.Zero;
    }

    /// <summary>A function is offered to the objects that can perform its last action.</summary>
    void updatePrefabList(LevelObject entry)
    {
        foreach (var row in functions.GetAllInChildren<PaletteEntry>(includeInactive: true))
        {
            if (row.Model.Function!.blockList.FindLast(record => record.BlockType == BlockType.tFonction) is { } action)
                row.SceneObject.Active = entry.tagList.Contains(getTagOfBloc(action.blockName));
        }
    }

    void applyRestrictionsFor(LevelObject entry)
    {
        if (entry.tagList.Contains(BlockTag.Fly))
            tagObjects[BlockTag.Move].disableBlock(BlockName.Jump);

        BlockName[] unsuitable = entry.type switch
        {
            BrickType.IA => [BlockName.Petrificus, BlockName.Fall, BlockName.Levitate],
            BrickType.OBJECT => [BlockName.Taunt],
            _ => [],
        };
        Array.ForEach(unsuitable, tagObjects[BlockTag.Basic].disableBlock);
    }
}
