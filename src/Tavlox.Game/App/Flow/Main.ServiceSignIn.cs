/*
 * Signs the player in with the account of the desktop store or the mobile game service. A button
 * sets its flag and restarts authentication, and SignInThroughService reads the flags to choose
 * the service. Both services end in CallbackServiceLogin, which adopts the account and goes on to
 * LoadUserID, or in FailServiceSignIn, which shows a message and gives up.
 */
using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.App;

// Signing in through the desktop store or the mobile game service.
public sealed partial class Main
{
    /// <summary>The game's id in the desktop store; it has none.</summary>
    public const int APP_ID = 0;

    const string AutoConnectionFailed = "Auto-connection failed, please reconnect";

    static bool steamBtnClicked, mobileBtnClicked;

    public static void LoginWithMobileClicked()
    {
        // Set before authentication restarts, because the flag is how SignInThroughService knows
        // which service was asked for.
        mobileBtnClicked = true;
        ReAuthentificate();
    }

    public static void LoginWithSteamClicked()
    {
        if (Platform.Store is { IsAvailable: true, IsRunning: false })
            InitSteam();
        steamBtnClicked = true;
        ReAuthentificate();
    }

    static void InitSteam()
    {
        // The store's client reads the game's id from the working folder.
        AtomicFile.TryWrite("steam_appid.txt", $"{APP_ID}");
        if (!Platform.Store.Start(APP_ID))
            Log.Warning("The store client failed to start.");
    }

    static void SignInThroughService()
    {
        // Without a click, the mobile service is used only if the player has neither logged out of
        // it nor last signed in by email. A click on its button overrides both settings.
        var signsInByItself = Platform.GameService.IsAvailable
            && Prefs.GetInt(SignInPrefs.LoggedOutOfMobile) == 0
            && Prefs.GetInt(SignInPrefs.SignedInByEmail) == 0;

        if (steamBtnClicked)
            LoginWithSteam();
        else if (mobileBtnClicked || signsInByItself)
            Platform.GameService.Connect(LoginWithMobile);
        else
            GiveUpSigningIn();
    }

    static void LoginWithMobile(IMobileGameService.Player? player)
    {
        if (player == null)
        {
            FailServiceSignIn(AutoConnectionFailed);
            return;
        }

        // Escaped because a player's name may hold characters with a meaning in a request: "A&B"
        // is sent as "A%26B".
        ApiConnection.AndroidUserLogin(Uri.EscapeDataString(player.Id), Uri.EscapeDataString(player.Name), Localisation.Language,
            (answer, _) => CallbackServiceLogin(answer, SignInPrefs.LoggedOutOfMobile, "Mobile"));
    }

    static void LoginWithSteam()
    {
        if (Platform.Store.SignedInAccount() is not { } account)
        {
            FailServiceSignIn("Error with Steam. Is it launched");
            return;
        }

        ApiConnection.SteamUserLogin(
            Convert.ToHexString(account.Ticket), account.Name, account.Language is "" ? "EN" : account.Language,
            (answer, _) => CallbackServiceLogin(answer, SignInPrefs.LoggedOutOfStore, "Steam"));
    }

    static void CallbackServiceLogin(object? answer, string loggedOutSetting, string signUpLabel)
    {
        if (!HasToken(answer))
        {
            FailServiceSignIn(AutoConnectionFailed);
            return;
        }

        // Reset only once the server has given a token. Clearing the two settings lets the mobile
        // service sign in by itself next time.
        steamBtnClicked = mobileBtnClicked = false;
        Prefs.SetInt(loggedOutSetting, 0);
        Prefs.SetInt(SignInPrefs.SignedInByEmail, 0);
        // The cast relies on HasToken having turned away any answer that is not a UserData.
        AdoptAccount((UserData)answer!, signUpLabel);

        // A newly registered player sees the account popup first, and it receives LoadUserID as
        // the step to continue with.
        if (UserData.isJustRegister)
            PopupManager.instance.OpenCreateAccountAfterRegister(LoadUserID);
        else
            LoadUserID();
    }

    static void FailServiceSignIn(string term)
    {
        Toast.Show(term);
        GiveUpSigningIn();
    }
}
