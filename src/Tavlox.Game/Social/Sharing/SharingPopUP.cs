/*
 * Invites the player to bring friends: one button opens the referral page, and closing shrinks the
 * popup through the PopupGrowth on the same object.
 */
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>The referral popup: its button opens the game's referral page for this player.</summary>
public sealed class SharingPopUP : Component
{
    const float Width = 500;

    public void GetMyLink()
    {
        AnalyticsCustom.sendEvent("Share", "SharingBox_ClickOnCustomLink", "", -1, []);
        // Built at the click, so that it carries the current player's id and e-mail.
        WebLinks.Open(SharingBoxManagement.ReferralPage());
    }

    public void ClosePopUp() => Require<PopupGrowth>().Shrink();

    [Template(PopupManager.PanelPath + nameof(SharingPopUP))]
    internal static SceneObject Build()
    {
        var popup = new SharingPopUP();
        var panel = Theme.Popup("Referral/Title", popup.ClosePopUp,
                Ui.Row(Theme.Gap, Theme.Badge("users", Theme.Peach, 72), Theme.Body("Referral/Body").Grow()).Centred(),
                Theme.Button("Referral/GetLink", popup.GetMyLink, "link").Primary().As(out SceneObject link))
            .Width(Width);
        // Starts inactive: Grow activates it and enters this state with the link button selected,
        // and Shrink leaves the state again.
        return Ui.Canvas("SharingPopUp", SortingLayerNames.Popup, PopupManager.PanelOrder, Theme.Dim(), panel)
            .With(popup, new PopupGrowth { state = ControllerSystem.State.EditPopinShare, selected = link }).Inactive();
    }
}
