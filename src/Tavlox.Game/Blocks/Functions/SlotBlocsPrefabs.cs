/*
 * Takes the block being dragged when it is dropped on the zone, and makes a function of its chain
 * or, in delete mode, deletes the function it stands for. Creation does not wait for the server:
 * the function joins the shared list and the name field opens at once, while the chain taken from
 * the program is held. The callback of Create then destroys the chain, or calls Undo to restore
 * the program. The naming and that callback can finish in either order, so both work on the same
 * function object.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>
/// The zone that turns a dropped chain into a function. For a function carried out of the palette it is the bin.
/// </summary>
public sealed class SlotBlocsPrefabs : Component, IDropListener
{
    ContentFonction palette = null!;
    SceneObject dropZoneText = null!, trashIcon = null!;

    public bool deleteMode
    {
        // The mode has no field of its own: the icon's visibility is the state, so hiding the icon
        // elsewhere would also leave delete mode.
        get => trashIcon.Active;
        set
        {
            (trashIcon.Active, dropZoneText.Active) = (value, !value);
            SceneObject.Tint(value ? Theme.Berry : BlockStyle.Function);
        }
    }

    public static SceneObject Build(ContentFonction palette)
    {
        var zone = new SlotBlocsPrefabs { palette = palette };
        return Ui.Stack(
                Ui.Row(Theme.Gap, Theme.Icon("code", 34), Ui.Term("code_function_zone", 14).Bold().Width(170))
                    .Centred().As(out zone.dropZoneText),
                Theme.Icon("delete", 40).Inactive().As(out zone.trashIcon))
            .Height(96).Surface(BlockStyle.Function, Theme.ButtonRadius, Theme.OutlineWidth).Named("FunctionZone").With(zone);
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (BlockDrag.Current is not { } drag)
            return;

        if (deleteMode)
        {
            var function = drag.Block.Function!;
            function.Delete();
            palette.RemoveExistingPrefab(function);
        }
        else if (drag.Block.canTurnToPrefab())
        {
            // The chain now belongs to the creation, so this path returns early; the other two go
            // on to send the dragged block back.
            CreateBlocFonction(drag);
            return;
        }
        else
        {
            InspectorLink.Tell("code_function_refused");
        }

        drag.resetToStartPosition();
    }

    void CreateBlocFonction(BlockDrag drag)
    {
        // Captured now because the panel may show another object by the time the server answers.
        var owner = CodePanel.Instance!.Target!;
        var chain = drag.TakeAway();
        var function = BlocsPrefabs.From(chain);
        BlockPrefabsManager.Instance.BlockPrefabsList.Add(function);
        palette.AskFunctionName(name => Name(function, name));

        // The chain is kept aside until the server has the function.
        function.Create(isStored =>
        {
            if (isStored)
                chain.OrNull()?.SceneObject.Destroy();
            else
                Undo(function, chain, drag.Start, owner);
        });
        Shell.Current.SendEvent("Code", "CodePrefabCreated", new() { ["name"] = BlocsPrefabs.DefaultName });
    }

    void Name(BlocsPrefabs function, string name)
    {
        // Naming can end after the function was deleted, and an entry added then would offer a
        // dead function.
        if (function.IsDeleted)
            return;

        // An empty name skips the update, so the function keeps the name it had.
        if (name.Length > 0)
            function.UpdateName(name);
        palette.AddFunction(function).SceneObject.MoveToFirst();
    }

    void Undo(BlocsPrefabs function, Block chain, BlockPlace? start, LevelObjectInstance owner)
    {
        InspectorLink.Tell("code_function_failed");
        BlockDrag.Current?.resetToStartPosition();
        palette.OrNull()?.RemoveExistingPrefab(function);
        // The same blocks go back only if they, their old zone and the owner's manager still
        // exist. Otherwise a clone of the function's records is added to the owner's list.
        if (chain.Exists && start is not null && start.Zone.Exists && owner.Get<BlockManager>() is { } manager)
        {
            chain.SceneObject.Active = true;
            start.PutBack(chain);
            manager.ReadBlockInstance();
        }
        else
        {
            chain.OrNull()?.SceneObject.Destroy();
            owner.blockList.AddRange(function.Clone().blockList);
            owner.Get<BlockManager>()?.DropCodeZones();
        }

        owner.SendProgram();
        BlockManager.ExpandCalls(function);
        CodePanel.Instance?.ShowProgram();
    }
}
