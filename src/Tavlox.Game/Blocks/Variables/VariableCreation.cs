/*
 * Creates and deletes a level's variables from one button with two faces. A click has the palette
 * ask for a name, which Create checks before it adds the variable to VariableManager and a block
 * to the palette. In delete mode, a dropped block has its variable taken out of both. The mode has
 * no field of its own: it is read from the trash icon's active state.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>The button that makes a variable. While one is carried out of the palette it is the bin that deletes it.</summary>
public sealed class VariableCreation : Component, IDropListener
{
    ContentFonction palette = null!;
    SceneObject creationText = null!, trashIcon = null!;

    public bool deleteMode
    {
        get => trashIcon.Active;
        set
        {
            (trashIcon.Active, creationText.Active) = (value, !value);
            SceneObject.Tint(value ? Theme.Berry : Theme.Sky);
        }
    }

    public static SceneObject Build(ContentFonction palette)
    {
        var button = new VariableCreation { palette = palette };
        return Ui.Stack(
                Ui.Row(8, Theme.Icon("plus", 20), Ui.Term("code_new_variable", Theme.ButtonSize).Bold().SingleLine())
                    .Centred().As(out button.creationText),
                Theme.Icon("delete", 26).Inactive().As(out button.trashIcon))
            .Padded(new Insets(0, 0, 0, Theme.Lip)).Height(Theme.ButtonHeight)
            .Face(Theme.Sky, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip)
            .OnClick(button.OnVariableCreationBtn).Named("code_new_variable").With(button);
    }

    public void OnVariableCreationBtn()
    {
        palette.AskVariableName(Create);
        Shell.Current.SendEvent("Code", "VariableCreated", []);
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (BlockDrag.Current is not { } drag)
            return;

        // In a mission nothing is deleted, yet the block still goes back below.
        if (deleteMode && !Settings.InMission)
        {
            VariableManager.Instance.RemoveVariable(drag.Block.CustomId);
            palette.RemoveExistingVariable(drag.Block.CustomId);
        }

        drag.resetToStartPosition();
    }

    // The variable comes into being with its name, so that a refused name leaves nothing behind.
    void Create(string name)
    {
        var variables = VariableManager.Instance;
        if (!variables.isNameAvailable(name))
        {
            // An empty name is refused without a word; only a name already in use is reported.
            if (name.Length > 0)
                InspectorLink.Tell("code_name_taken");
            return;
        }

        // Naming must follow at once, because it applies to the last variable of the list. It also
        // makes the save that AddVariable leaves out.
        var id = variables.AddVariable();
        variables.actualizeLastVariableName(name);
        palette.AddVariable(id).SceneObject.MoveToFirst();
    }
}
