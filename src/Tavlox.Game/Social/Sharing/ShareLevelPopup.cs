/*
 * Shows a level's link in a popup and passes it on through a copy button, Twitter or Facebook. The
 * link and its source are static: init copies the link into the label, while the buttons read both
 * at the click and send an analytics event with the source.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Social;

/// <summary>Shows the link that leads to a level, and the ways to pass it on.</summary>
public sealed class ShareLevelPopup : Component
{
    public static string shareLink = "", source = "";

    [Copied] Label linkText = null!;

    /// <summary>
    /// Until a level's link replaces it, the popup would show one to game 0000000.
    /// </summary>
    [OnBoot]
    public static void Reset() => (shareLink, source) = ($"{OutsideLinks.Website}/game/?gameId=0000000", "");

    /// <summary>
    /// Has to run after shareLink is set, since the label does not follow later changes.
    /// </summary>
    public void init() => linkText.Text = shareLink;

    public void activateInputField() => MiscTools.copyToClipboard(shareLink, "");

    public void btn_Share()
    {
        Track("ShareLevel");
        MiscTools.shareLevel(shareLink, "MenuCreate");
    }

    public void twitterShare()
    {
        ShareTwitter.Post(Localisation.Translate("ShareEmbedText"), shareLink);
        Track("ShareLevelTwitter");
    }

    public void facebookShare()
    {
        ShareFacebook.Post(Localisation.Translate("ShareEmbedText"), shareLink);
        Track("ShareLevelFacebook");
    }

    static void Track(string action) => AnalyticsCustom.sendEvent("Share", action, "", -1, new() { ["source"] = source });

    /// <summary>
    /// Whether a network has a button is decided here, as the panel is built, by its address in
    /// OutsideLinks.
    /// </summary>
    [Template(PopupManager.PanelPath + nameof(PopupManager.shareLevelPopup))]
    internal static SceneObject Build()
    {
        var popup = new ShareLevelPopup();
        // The close handler looks for its manager only at the click, because Around wraps the
        // panel after this line.
        var panel = Theme.Popup("Share/Title", () => popup.Require<OpenAndClosePopupManager>().SetModeHide(),
            Theme.Body("Share/Hint").Centred(),
            Ui.Row(8, Theme.Icon("link", 20), Ui.Text("", 14).SingleLine().Grow().As(out popup.linkText))
                .Padded(Theme.Gap, 0).Height(Theme.InputHeight).Face(Color.White, Theme.InputRadius, Theme.OutlineWidth)
                .OnClick(popup.activateInputField).Named("Link"),
            Theme.Actions(
                Theme.Button("Share/Copy", popup.btn_Share, "copy").Primary(),
                Theme.Button("Share/Twitter", popup.twitterShare).Shown(OutsideLinks.Twitter.Length > 0),
                Theme.Button("Share/Facebook", popup.facebookShare).Shown(OutsideLinks.Facebook.Length > 0)));
        return OpenAndClosePopupManager.Around("SharePopup", panel.Width(660), PopupManager.PanelOrder + 1).With(popup);
    }
}
