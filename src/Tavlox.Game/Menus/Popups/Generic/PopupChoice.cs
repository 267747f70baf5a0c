/*
 * Adds a confirm button to the generic popup and reports through hasAccepted whether it was
 * pressed.
 */
namespace Tavlox.Menus;

/// <summary>A popup that is accepted or not.</summary>
public class PopupChoice : GenericPopup
{
    public Button onComfirm = null!;

    public override void InitListener(GenericPopupData pData)
    {
        base.InitListener(pData);
        onComfirm.Clicked += onAccept;
    }

    public override void disableAllListener()
    {
        base.disableAllListener();
        onComfirm.Clicked -= onAccept;
    }

    public override void onClose()
    {
        result.hasAccepted = false;
        base.onClose();
    }

    public void onAccept()
    {
        result.hasAccepted = true;
        // Calls the base version, because this class's own onClose would set hasAccepted back to
        // false.
        base.onClose();
    }
}
