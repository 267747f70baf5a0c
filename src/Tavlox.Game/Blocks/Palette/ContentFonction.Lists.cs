using Tavlox.Api;
using Tavlox.Level;

namespace Tavlox.Blocks;

// The sections that change while a level is edited: its units and variables, and the player's functions.
public sealed partial class ContentFonction
{
    readonly Dictionary<int, PaletteEntry> unitEntries = [];

    /// <summary>
    /// Lets programs name an object. Its block is made when the units are next shown, so playing costs nothing.
    /// </summary>
    public static void AddToUnitPanel(LevelObjectInstance placed)
    {
        if (placed.BrickParent_idBrickParent != CatalogueId.Checkpoint
            && Settings.levelData?.unitCodeManager.addNewReference(placed) == true)
            instance?.ListUnits();
    }

    public PaletteEntry AddVariable(int id) =>
        Dock(variables, () => BlockFactory.CreateVariable(id)!, "settings", _ => Panel.VariableSettings.tooglePopup(id));

    public PaletteEntry AddFunction(BlocsPrefabs function) =>
        Dock(functions, () => BlockFactory.CreateExistingPrefab(function), "help", _ => Panel.Help.OpenPanel(function));

    public void RemoveExistingVariable(int id) => Remove(variables, model => model.CustomId == id);

    public void RemoveExistingPrefab(BlocsPrefabs function) => Remove(functions, model => model.Function == function);

    public void AskVariableName(Action<string> named) => ChangeName.Ask(variables, Theme.Sky, named);

    public void AskFunctionName(Action<string> named) => ChangeName.Ask(functions, BlockStyle.Function, named);

    static void Remove(SceneObject section, Predicate<Block> matches) =>
        section.GetAllInChildren<PaletteEntry>(includeInactive: true).Find(entry => matches(entry.Model))?.SceneObject.Destroy();

    /// <summary>Brings the units in step with the level. The open object is left out: it calls itself "me".</summary>
    void ListUnits()
    {
        if (!units.ActiveInTree || Panel.Target is not { } open)
            return;

        if (units.Children.Count == 0)
            LoadUnitBlocs();

        // The registry destroys the blocks of an object that is deleted.
        foreach (var (id, entry) in unitEntries.Where(pair => !pair.Value.Model.Exists).ToList())
        {
            unitEntries.Remove(id);
            entry.SceneObject.DestroyNow();
        }

        foreach (var id in Settings.levelData.unitCodeManager.References.Select(unit => unit.instance.idBrickInstance))
        {
            if (!unitEntries.TryGetValue(id, out var entry))
                entry = unitEntries[id] = AddUnit(id);
            entry.SceneObject.Active = entry.Model.SceneObject.Active = id != open.idBrickInstance;
        }
    }

    void LoadUnitBlocs()
    {
        Dock(units, () => BlockFactory.CreateComplexUnit(BlockName.UnitAny));
        Dock(units, () => BlockFactory.CreateComplexUnit(BlockName.UnitEvery));
        Dock(units, () => BlockFactory.CreateUnit(UnitId.Player)!);
        AddUnit(UnitId.Self);
    }

    PaletteEntry AddUnit(int id) =>
        Dock(units, () => BlockFactory.CreateUnit(id)!, "eye", model => model.Require<UnitBlockInfo>().RecenterCameraOnUnit());
}
