/*
 * Signing in, signing up and logging out run as states of `sm`: a public method stores what the
 * request needs and switches state, and the state's entry method sends it. A successful sign-up
 * goes on to `login`, which goes on to `authentification`, where the player's id and then the game
 * data are loaded. The e-mail, password and user name wait in static fields between the call and
 * the request. The token, by contrast, goes to `StoredToken`, whose presence decides how
 * `authentification` begins.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Menus;

namespace Tavlox.App;

// Signing in by stored token or by e-mail, signing up, and logging out.
public sealed partial class Main
{
    const string SignUpLanguage = "fr";

    /// <summary>The request layer is signing in again by itself, so the screen stays open.</summary>
    public static bool attemptsReconnection;

    /// <summary>
    /// Works for one exit only: `AuthentificationExit` clears it whether or not it was what kept
    /// the curtain shut.
    /// </summary>
    public static bool skipOpeningTransitionOnAuthentificationExit;

    static string? email, password, userName;

    public static void Register(string email, string password, string userName)
    {
        (Main.email, Main.password, Main.userName) = (email, password, userName);
        // The fields must be filled before the switch, because `RegisterInitialize` takes no
        // arguments and reads them on entry.
        sm.Switch(sm.register);
    }

    public static void Login(string email, string password)
    {
        (Main.email, Main.password) = (email, password);
        sm.Switch(sm.login);
    }

    /// <summary>
    /// Forced, because an ordinary switch to the current state does nothing, and the server may
    /// drop the player while this very state is running.
    /// </summary>
    public static void ReAuthentificate() => sm.Switch(sm.authentification, forced: true);

    public static void Logout() => sm.Switch(sm.logout);

    public static void LoadUserID()
    {
        UserData.token = StoredToken.Value;
        ApiConnection.UserLoadID(CallbackAuthentification);
    }

    static void AuthentificationInitialize()
    {
        // The flag is copied and cleared at once, so it marks a single entry; left set, the next
        // ordinary sign-in would also count as a reconnection.
        var isReconnecting = attemptsReconnection;
        attemptsReconnection = false;

        // A reconnection reloads the menus, so even without a token it waits for them to be there.
        if (isReconnecting)
            AfterCurtain(StoredToken.Exists ? LoadUserID : SignInThroughService);
        else if (StoredToken.Exists)
            CloseCurtainThen(LoadUserID);
        else
            SignInThroughService();
    }

    static void CallbackAuthentification(object? answer, int errorCode)
    {
        // A null answer or one of another type counts as a failure; the error code is not looked
        // at.
        if (answer is not UserData account)
        {
            // The loss of a token has been announced already.
            if (StoredToken.Exists)
                Toast.Show("ServerError");
            GiveUpSigningIn();
            return;
        }

        UserData.iD = account.iD;
        // The answer's linked-account flags count only when it says they were just updated;
        // otherwise those already on the player's record stay.
        if (account.AccountInfosJustUpdated)
            CopyLinkedAccounts(account, UserData);
        playAsGuest = false;

        AnalyticsCustom.initAnalyticsWithId();
        Track("OnBoarding", "GameOpen");
        ApiConnection.TavloxLoadData(CallbackTavloxLoadData);
        MobileNotificationPush.initNotif();
    }

    static void AuthentificationExit()
    {
        const int ExitsOfAReconnection = 2;

        Loader.Disable();
        if (HTTPRequestInstance.SkipOpeningTransitionWhenAttemptingReconnection)
        {
            // Counting from 0, the first exit gives 1 and keeps the skip, and the second gives 2
            // and ends it. Both leave the curtain as it is.
            if (++HTTPRequestInstance.AuthenticationExitCounter >= ExitsOfAReconnection)
                HTTPRequestInstance.SkipOpeningTransitionWhenAttemptingReconnection = false;
        }
        else if (!skipOpeningTransitionOnAuthentificationExit)
        {
            OpenCurtain();
        }

        skipOpeningTransitionOnAuthentificationExit = false;
    }

    /// <summary>
    /// Goes back to the connection menu with the service buttons released. `Leave` goes idle only
    /// if `authentification` is still current, so a late failure does not disturb a state the
    /// player has since entered.
    /// </summary>
    static void GiveUpSigningIn()
    {
        steamBtnClicked = mobileBtnClicked = false;
        MainSceneGuiManager.instance?.goToConnectionMenu();
        Leave(sm.authentification);
    }

    static void RegisterInitialize()
    {
        Loader.Enable();
        ApiConnection.UserRegister(SignUpLanguage, userName, email, password, (answer, _) =>
        {
            if (!HasToken(answer))
            {
                RefuseCredentials(sm.register);
                return;
            }

            Track("Onboarding", "Register", "mail");
            // E-mail and password are still in their fields here, and `LoginInitialize` signs in
            // with them, so nothing may clear them on the way.
            sm.Switch(sm.login);
        });
    }

    static void LoginInitialize()
    {
        Loader.Enable();
        ApiConnection.UserLogin(email, password, CallbackLogin);
        // The request already has its values, so the fields need not hold the password any longer.
        // Entering `login` again takes a new call to `Login` or `Register` to fill them.
        email = password = userName = null;
    }

    static void CallbackLogin(object? answer, int errorCode)
    {
        if (!HasToken(answer))
        {
            RefuseCredentials(sm.login);
            return;
        }

        Prefs.SetInt(SignInPrefs.SignedInByEmail, 1);
        AdoptAccount((UserData)answer!, "Desktop");
        sm.Switch(sm.authentification);
    }

    static void RefuseCredentials(State state)
    {
        email = password = userName = null;
        // When the popup about the unreachable server is up, the login error is left out, since
        // the credentials were not what failed.
        if (!HTTPRequestInstance.unreachableServerPopupIsShown)
            MainSceneGuiManager.instance?.MenuConnection.ShowLoginError();
        Leave(state);
    }

    /// <summary>
    /// False for null, for another type, and for a record whose token is null or empty.
    /// </summary>
    static bool HasToken(object? answer) => answer is UserData { token.Length: > 0 };

    static void AdoptAccount(UserData account, string signUpLabel)
    {
        // The new record replaces the old one whole, so linked-account flags that the answer did
        // not update are first carried over from the current player. `CallbackAuthentification`
        // copies the other way, because there the current record is kept.
        if (!account.AccountInfosJustUpdated)
            CopyLinkedAccounts(UserData, account);
        account.AccountInfosJustUpdated = false;
        UserData = account;

        StoredToken.Keep(account.token!);
        AnalyticsCustom.initAnalyticsWithId();
        Track("Onboarding", account.isJustRegister ? "Register" : "Connection", account.isJustRegister ? signUpLabel : "");
    }

    static void CopyLinkedAccounts(UserData from, UserData to) =>
        (to.hasTavloxAccount, to.hasSteamAccount, to.hasAndroidAccount) =
        (from.hasTavloxAccount, from.hasSteamAccount, from.hasAndroidAccount);

    // The device forgets the player first: whatever the server answers, the next start must not sign them back in.
    static void LogoutInitialize()
    {
        ApiConnection.UserLogout();
        ApiConnection.dataLoaded = AnalyticsCustom.isInit = false;
        Quickbar.DeleteSlotSettings();
        StoredToken.Forget();
        sm.Switch(sm.none);
    }

    /// <summary>
    /// Runs as `LogoutInitialize` switches to `none`, and puts an empty record in the player's
    /// place.
    /// </summary>
    static void LogoutExit()
    {
        UserData = new();
        Platform.Store.Stop();
        MenuSettings.resetAllStatics();
    }
}
