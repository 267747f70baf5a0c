/*
 * Adds a text field that starts empty at each opening, and reports its text when onClose runs.
 */
namespace Tavlox.Menus;

/// <summary>A popup that asks for a text.</summary>
public class PopupInput : GenericPopup
{
    public InputField inputField = null!;
    readonly string defaultInputTxt = "...";

    public override void InitListener(GenericPopupData pData)
    {
        base.InitListener(pData);
        (inputField.Placeholder.Text, inputField.Text) = (defaultInputTxt, "");
    }

    /// <summary>
    /// The right side is read first, so the result gets the text before the field is emptied.
    /// </summary>
    public override void onClose()
    {
        (result.str, inputField.Text) = (inputField.Text, "");
        base.onClose();
    }
}
