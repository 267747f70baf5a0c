/*
 * Builds the palette dock, fills it with model blocks, and decides which categories and drop zones
 * are on show. Build only makes empty sections and their buttons; the blocks arrive on the first
 * OnInspectorOpen, which finds tagObjects empty and calls LoadCodeBlocs. Pressing a category
 * button runs its onSelectElement, which updates the static selectedElement and raises Selected,
 * and ShowDropZones then follows. The tagObjects and tagObjectsFeedback maps filled here are what
 * the rest of the class uses to fit the palette to each object.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Blocks;

// The dock with its eight sections, their buttons, and the blocks that fill them.
public sealed partial class ContentFonction
{
    public const float DockWidth = PaletteEntry.Width + 26;

    public ScriptCategoryAnim fonctionsCat = null!, controlCat = null!, conditionCat = null!, operationCat = null!;
    public ScriptCategoryAnim unitCat = null!, soundCat = null!, variableCat = null!, prefabCat = null!;
    [Copied] SlotBlocsPrefabs prefabDropZone = null!;
    [Copied] VariableCreation variableCreationBtn = null!;

    SceneObject actions = null!, controls = null!, conditions = null!, operations = null!;
    SceneObject units = null!, sounds = null!, variableBlocks = null!, variables = null!, functions = null!;
    SceneObject tagLabels = null!;
    CodeTrash trash = null!;

    /// <summary>Makes the palette, whose three pieces the code panel places.</summary>
    public static ContentFonction Build(out SceneObject categories, out SceneObject dock, out SceneObject tagLabels)
    {
        var palette = instance = new ContentFonction();
        // Must come before Categories is read: that property lists the fields this call assigns.
        var sections = palette.BuildSections();
        categories = Ui.Row(Theme.SmallGap, [.. palette.Categories.Select(category => category.SceneObject)]).Named("Categories");
        tagLabels = palette.tagLabels = Ui.Row(4).Named("Tags");

        // The two drop zones lie outside the dock, where letting go of a block deletes it.
        dock = Ui.Column(Theme.SmallGap,
                Ui.Node("Dock", [.. sections, CodeTrash.Build().As(out palette.trash)])
                    .Surface(Theme.Deep, Theme.ButtonRadius).With<DockMouseHandler>().Grow(),
                VariableCreation.Build(palette).As(out palette.variableCreationBtn),
                SlotBlocsPrefabs.Build(palette).As(out palette.prefabDropZone))
            .Width(DockWidth).Named("Palette").With(palette);
        // Needs the two zones made just above. No category of this palette is selected yet, so
        // both start hidden.
        palette.ShowDropZones();
        return palette;
    }

    /// <summary>
    /// The order here is the order of the buttons, and of the search for the category opened first.
    /// </summary>
    ScriptCategoryAnim[] Categories =>
        [fonctionsCat, controlCat, conditionCat, operationCat, unitCat, soundCat, variableCat, prefabCat];

    /// <summary>Opens the category whose blocks fit a slot.</summary>
    public void ShowCategoryFor(BlockReturnType slot)
    {
        var category = slot switch
        {
            BlockReturnType.rtBool => conditionCat,
            BlockReturnType.rtIdObj => unitCat,
            BlockReturnType.rtSound => soundCat,
            BlockReturnType.rtInt or BlockReturnType.rtString => operationCat,
            _ => null,
        };
        // UpdateBlocksCategory may have hidden the button in a mission, and a hidden category is
        // not opened.
        if (category is { SceneObject.Active: true })
            category.onSelectElement();
    }

    /// <summary>Shows what dropping the carried block on the palette would do; null puts all that away.</summary>
    public void ShowDropTargets(BlockDrag? drag)
    {
        // True only for a variable carried off from its model in the palette; the variable zone
        // then takes over from the trash. With the prefab category open the trash stays away too.
        var deletesVariable = drag is { WasModelBloc: true, Block.isVariable: true };
        trash.Fade(drag is not null && !deletesVariable && ScriptCategoryAnim.selectedElement != prefabCat);
        variableCreationBtn.deleteMode = deletesVariable;
        prefabDropZone.deleteMode = drag is { WasModelBloc: true, Block.isPrefab: true };
        RefreshLimits();
    }

    SceneObject[] BuildSections()
    {
        fonctionsCat = Category("code_actions", "action", BlockStyle.ActionFace, "Fonctions", out actions);
        controlCat = Category("code_controls", "control", Theme.Violet, "Controles", out controls);
        conditionCat = Category("code_conditions", "condition", BlockStyle.Condition, "Conditions", out conditions);
        operationCat = Category("code_values", "value", BlockStyle.Number, "Operations", out operations);
        unitCat = Category("code_units", "unit", Theme.Leaf, "Units", out units);
        soundCat = Category("code_sounds", "music", BlockStyle.Sound, "Sounds", out sounds);
        variableCat = Category("code_variables", "tag", Theme.Sky, "Variables", out var variableSection);
        prefabCat = Category("code_functions", "code", BlockStyle.Function, "Prefabs", out functions);

        variableSection.Containing(
            Ui.Column(RowGap).Named("BlocsContent").As(out variableBlocks),
            Ui.Column(RowGap).Named("VariablesContent").As(out variables));
        // Lists the units afresh each time the category opens, besides the call in
        // OnInspectorOpen.
        unitCat.Selected += ListUnits;
        return Array.ConvertAll(Categories, category => category.categoryContent);
    }

    ScriptCategoryAnim Category(string term, string icon, Color colour, string name, out SceneObject content)
    {
        content = Ui.Column(RowGap).Padded(new Insets(11, 11, 15, 11)).Named("Content");
        var category = ScriptCategoryAnim.Build(term, icon, colour, Ui.Scroll(content).Stretch().Named(name));
        // onSelectElement sets selectedElement before it raises Selected, so ShowDropZones
        // compares with the new choice.
        category.Selected += ShowDropZones;
        return category;
    }

    void ShowDropZones()
    {
        variableCreationBtn.SceneObject.Active = ScriptCategoryAnim.selectedElement == variableCat;
        prefabDropZone.SceneObject.Active = ScriptCategoryAnim.selectedElement == prefabCat;
    }

    /// <summary>
    /// Runs once per palette, since OnInspectorOpen calls it only while tagObjects is empty. The
    /// tag sections must exist before the actions are sorted into them, and the hiding at the end
    /// needs every row in place.
    /// </summary>
    void LoadCodeBlocs()
    {
        // Each tag gets a section, even one that stays empty, because updateTagList looks up every
        // tag and a missing key would throw.
        foreach (var tag in Enum.GetValues<BlockTag>())
            (tagObjects[tag] = TagElement.Build(tag)).SceneObject.SetParent(actions, false);
        foreach (var tag in TagOrder)
            tagLabels.Containing(tagObjectsFeedback[tag] = TagLabel(tag));

        Fill(controls, BlockCatalogue.controlesDesc.Concat(BlockCatalogue.eventBlocs)
            .Where(row => BlockAllowance.IsOffered(row.name)));
        // OutLoop is listed among the actions but goes with the controls, so getTagOfBloc finds it
        // in no tag section and answers Basic.
        foreach (var row in BlockCatalogue.fonctionsDesc.Where(IsOfferedAction))
            Fill(row.name == BlockName.OutLoop ? controls : tagObjects[row.tag].content, [row]);
        Fill(conditions, BlockCatalogue.conditionDesc);
        Fill(operations, BlockCatalogue.operationsDesc);
        Fill(variableBlocks, BlockCatalogue.variableDesc);
        LoadSoundBlocs();
        VariableManager.Instance.variables().ForEach(variable => AddVariable(variable.idVariable));
        foreach (var function in BlockPrefabsManager.Instance.BlockPrefabsList.Where(function => !function.IsDeleted))
            AddFunction(function);

        // updateTagList folds and reorders sections but leaves this flag alone, so a section
        // hidden here stays hidden for later objects.
        foreach (var section in tagObjects.Values)
            section.SceneObject.Active = section.Entries.Any() || (section.blockTag == BlockTag.Test && Flags.IsDebugBuild);
        if (Settings.InMission)
            UpdateBlocksCategory();
        // Comes after the hiding, so that the category opened first is one the player can see.
        // UpdateBlocksCategory leaves units and sounds alone, which keeps a candidate even when it
        // hides the other six.
        Array.Find(Categories, category => category.SceneObject.Active)!.onSelectElement();
    }

    /// <summary>
    /// Remaining is null where there is no count, and null != 0 holds: null and 3 are offered, 0 is
    /// left out.
    /// </summary>
    static bool IsOfferedAction(BlockStruct row) => BlockAllowance.IsOffered(row.name) && BlockAllowance.Remaining(row.name) != 0
                                                    && (!row.godModeOnly || Settings.state == Settings.State.God);

    static SceneObject TagLabel(BlockTag tag) =>
        Theme.Pill(Theme.Deep, Theme.Caption($"tag_{tag}").SingleLine()).Padded(8, 4).Grouped().With<WholeTagLabel>();

    /// <summary>
    /// Each row's lambda makes the model now and a further copy on every successful Take. Panel is
    /// looked up only when the help button is pressed, not while the rows are built.
    /// </summary>
    void Fill(SceneObject section, IEnumerable<BlockStruct> rows)
    {
        foreach (var row in rows)
            Dock(section, () => BlockFactory.Create(row.name), "help", _ => Panel.Help.OpenPanel(row));
    }

    static PaletteEntry Dock(SceneObject section, Func<Block> make, string? icon = null, Action<Block>? pressed = null)
    {
        var entry = PaletteEntry.Build(make, icon, pressed);
        entry.SceneObject.SetParent(section, false);
        return entry;
    }

    void LoadSoundBlocs()
    {
        foreach (var number in Enumerable.Range(0, SoundsManager.Count).Where(number => !SoundsManager.IsMusic(number)))
            Dock(sounds, () => BlockFactory.CreateSound(number)!);
    }

    /// <summary>A mission shows only the categories that it has a use for.</summary>
    void UpdateBlocksCategory()
    {
        // A null count fails the > 0 test, so only a row with a counted copy left, such as 1,
        // keeps its category on show.
        static bool AnyAllowed(IEnumerable<BlockStruct> rows) => rows.Any(row => BlockAllowance.Remaining(row.name) > 0);

        // An event block is a frame of its own, which takes conditions and numbers as the others do.
        var hasControls = AnyAllowed(BlockCatalogue.controlesDesc.Concat(BlockCatalogue.eventBlocs));
        fonctionsCat.SceneObject.Active = AnyAllowed(BlockCatalogue.fonctionsDesc);
        controlCat.SceneObject.Active = conditionCat.SceneObject.Active = operationCat.SceneObject.Active = hasControls;
        variableCat.SceneObject.Active = AnyAllowed(BlockCatalogue.variableDesc);
        prefabCat.SceneObject.Active = BlockAllowance.Remaining(BlockName.CustomFonction) > 0;
    }
}
