/*
 * Edits one variable's keep flag through a card that is filled anew for each variable. Open stores
 * the id and fills the controls before showing the card, the switch writes through that id into
 * the live variable, and Close hides the card and has the manager save.
 */
namespace Tavlox.Blocks;

/// <summary>The card on which the player says whether a variable survives a death. Closing it saves the variables.</summary>
public sealed class PopupVariableSettings : Component
{
    const string TitleTerm = "Advanced settings for : ";

    Label title = null!;
    Toggle keepSwitch = null!;

    public bool isOpen => SceneObject.Active;

    public int variableID { get; private set; } = -1;

    public static SceneObject Build()
    {
        var popup = new PopupVariableSettings();
        return CodeCard.Build("VariableSettings", popup.Close, out popup.title,
                Theme.Setting("code_keep_variable", Theme.Switch("saveOnCheckPoint", popup.SetKept).As(out popup.keepSwitch)))
            .With(popup);
    }

    public void tooglePopup(int varID)
    {
        // With 5 showing, 5 closes the card while 7 refills it. A change to 5 is then saved at the
        // next close, which writes the whole list.
        if (isOpen && variableID == varID)
            Close();
        else
            Open(varID);
    }

    public void Open(int varID)
    {
        if (VariableManager.Instance.variableOfId(varID) is not { } variable)
            return;

        variableID = varID;
        title.Text = Localisation.TranslateOrTerm(TitleTerm) + variable.name;
        keepSwitch.SetSilently(variable.saveOnCheckPoint);
        SceneObject.Active = true;
    }

    public void Close()
    {
        // Closing a hidden card must not send a save.
        if (!isOpen)
            return;

        SceneObject.Active = false;
        VariableManager.Instance.SaveLevelVariables();
    }

    void SetKept(bool kept) => VariableManager.Instance.variableOfId(variableID)?.saveOnCheckPoint = kept;
}
