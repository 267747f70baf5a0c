/*
 * Shows the signed-in player's name, mail and linked accounts, and offers to create an account or
 * log out. Build makes the component first and lets the layout fill its fields; each time the page
 * is enabled, LoadMenu copies Main.UserData into those controls. Nothing here changes the account:
 * the buttons hand over to ButtonCreateAccount and MenuSettings, and two of the links only post a
 * notice.
 */
using Tavlox.App;

namespace Tavlox.Menus;

/// <summary>The account page: who is signed in, which accounts are linked, and the way out.</summary>
public sealed class MenuSettingsAccount : Component
{
    [Copied] SceneObject CreateTavloxAccountButton = null!, CreateTavloxAccountPitch = null!, LogOutButton = null!;
    [Copied] RoundedBox tavloxAccountImage = null!, steamAccountImage = null!, GPlayAccountImage = null!;

    [Copied] Label playerName = null!, mail = null!;

    public void LoadMenu()
    {
        // Missing names and addresses become empty text. The address also stays blank without
        // hasTavloxAccount, even if emailUser holds something.
        var user = Main.UserData;
        (playerName.Text, mail.Text) = (user.username ?? "", user.hasTavloxAccount ? user.emailUser ?? "" : "");
        // The pitch and its button appear together, and only for a player who has no such account
        // yet.
        CreateTavloxAccountButton.Active = CreateTavloxAccountPitch.Active = !user.hasTavloxAccount;
        // A guest has no session to end. This test is separate from the one above, so a player
        // signed in without hasTavloxAccount sees both buttons.
        LogOutButton.Active = !Main.playAsGuest;
        GreyOutImageIfBool(tavloxAccountImage, !user.hasTavloxAccount);
        GreyOutImageIfBool(steamAccountImage, !user.hasSteamAccount);
        GreyOutImageIfBool(GPlayAccountImage, !user.hasAndroidAccount);
    }

    internal static SceneObject Build()
    {
        // The component has to exist before the tree, since each As(out page...) writes into its
        // fields while the tree is built. LoadMenu uses those fields unchecked, so a control
        // dropped from the layout would leave it a null.
        var page = new MenuSettingsAccount();
        return MenuSettings.Page("Settings/Account",
                Ui.Row(Theme.LargeGap,
                        Theme.Token("face", 84),
                        Ui.Column(2, Theme.Heading("").As(out page.playerName),
                            Ui.Text("").SingleLine().Muted().As(out page.mail)).Grow())
                    .Padded(Theme.LargeGap, Theme.Gap).Surface(Theme.Sand, Theme.CardRadius),
                Ui.Row(Theme.Gap,
                    Link("Account/Email", "mail").As(out page.tavloxAccountImage),
                    Link("Account/Store", "screen").OnClick(() => SaysUnavailable("Account/StoreUnavailable")).Unnavigable()
                        .As(out page.steamAccountImage),
                    Link("Account/Mobile", "phone").OnClick(() => SaysUnavailable("Account/MobileUnavailable")).Unnavigable()
                        .As(out page.GPlayAccountImage)).Padded(0, Theme.Gap),
                Theme.Body("Account/Pitch").Centred().As(out page.CreateTavloxAccountPitch),
                Ui.Row(Theme.Gap,
                    Theme.Button("Account/Create", ButtonCreateAccount.Click).Primary().Default()
                        .As(out page.CreateTavloxAccountButton),
                    Theme.Button("Account/LogOut", MenuSettings.StaticAskConfirmationLogOut, "exit").Default()
                        .As(out page.LogOutButton))
                        .Centred())
            .With(page);
    }

    protected override void OnEnable() => LoadMenu();

    // This desktop build signs in by e-mail only; the other ways belong to other builds.
    static void SaysUnavailable(string term) => Notices.Failure(term);

    /// <summary>
    /// The test is true when the account is missing. With hasTavloxAccount alone set, the first
    /// image gets Theme.Leaf and the other two Theme.Disabled.
    /// </summary>
    static void GreyOutImageIfBool(Graphic image, bool test) => image.Color = test ? Theme.Disabled : Theme.Leaf;

    static SceneObject Link(string term, string icon) =>
        Ui.Column(Theme.SmallGap, Theme.Badge(icon, Theme.Leaf, 52), Theme.Body(term).SingleLine().Centred()).Centred().Grow();
}
