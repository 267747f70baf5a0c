using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The main menu's invitation to bring friends: a player with an e-mail account gets the link to the referral page,
/// any other player is asked to make one first. It grants nothing itself.
/// </summary>
public sealed class SharingBoxManagement : Component
{
    const string ReferralPath = "/parrainage/inscription_joueur";

    [Copied] SceneObject? getSharing, getPopupInfo;
    [Copied] SceneObject button = null!;
    [Copied] bool isFirstPlay;

    bool wasEnabled;

    public static SharingBoxManagement? instance { get => field.OrNull(); private set; }

    /// <summary>Empty while the game's site is not set, which hides the box.</summary>
    public static string ReferralPage()
    {
        if (OutsideLinks.Website.Length == 0)
            return "";

        var player = Main.UserData;
        return $"{OutsideLinks.Website.TrimEnd('/')}{ReferralPath}?userId={Uri.EscapeDataString(player.iD ?? "")}"
            + $"&email={Uri.EscapeDataString(player.emailUser ?? "")}";
    }

    public static SceneObject Build()
    {
        var box = new SharingBoxManagement();
        return Ui.Stack(
                Ui.Row(10, Theme.Badge("users", Theme.Peach, 40), Theme.Body("Referral/Invite").Bold().SingleLine())
                    .Padded(new Insets(10, 8, 18, 8)).Face(Theme.Cream, Theme.ButtonRadius, Theme.OutlineWidth, lip: 5)
                    .OnClick(box.OpenSharingBox).Named("Referral/Invite").As(out box.button))
            .With(box).Named("SharingBox");
    }

    public void activateSharingBoxIfNeeded() { }

    public void OpenSharingBox()
    {
        AnalyticsCustom.sendEvent("Share", "SharingBox_ClickOnButton", "", -1, []);
        var hasAccount = Main.UserData.hasTavloxAccount;
        AnalyticsCustom.sendEvent("Share", hasAccount ? "SharingBox_OpenPopup" : "SharingBox_GoToTavloxAccount", "", -1, []);
        MenuSounds.Click();
        if ((hasAccount ? getSharing : getPopupInfo) is { } popup)
            popup.Require<PopupGrowth>().Grow();
    }

    protected override void OnCreate()
    {
        instance = this;
        var above = SceneObject;
        for (var level = 0; level < 3 && above.Parent is { } parent; level++)
            above = parent;
        getSharing = Templates.Find(PopupManager.PanelPath + nameof(SharingPopUP))?.Clone(above);
        getPopupInfo = Templates.Find(PopupManager.PanelPath + nameof(InfoMail))?.Clone(above);
    }

    /// <summary>A first start without a token keeps the box out of a new player's way; so does a build without a site.</summary>
    protected override void OnEnable()
    {
        if (!wasEnabled)
        {
            wasEnabled = true;
            isFirstPlay |= !Prefs.Has("token");
        }
        button.Active = !isFirstPlay && OutsideLinks.Website.Length > 0;
    }
}
