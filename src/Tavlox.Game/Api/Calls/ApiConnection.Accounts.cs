namespace Tavlox.Api;

// Accounts and signing in. A sign-in gives a UserData with its token and the HTTP status;
// a refused one gives a UserData without a token and the code 1.
public static partial class ApiConnection
{
    public const int SignInRefused = 1;
    public const int AccountAlreadyExists = 417;

    const string GameType = "freemium";

    // These answers refuse by leaving the token out, which is an everyday outcome and no error.
    static readonly Reply SignInReply = new(answer => Json.Parse(answer.Text) is var json && json.Has("AccessToken")
        ? (UserReader.SignIn(json["AccessToken"]), answer.Status)
        : (new UserData(), SignInRefused));

    static readonly Reply LinkReply = new(answer => (AdoptLinkedToken(Json.Parse(answer.Text)), answer.Status))
    {
        Failure = status => status == AccountAlreadyExists ? (false, status) : (null, Reply.Usual),
    };

    static readonly Reply ExistsReply = Reply.From(answer => answer.Bool("Answer"));

    public static void UserRegister(
        string language, string? userName, string? email, string? password, Callback? callback = null) =>
        Post("ApiUsers", "register", new()
        {
            { "Language", language }, { "UserName", userName }, { "Email", email }, { "Password", password },
        }).WithoutToken().Send(SignInReply, callback);

    public static void UserLogin(string? email, string? password, Callback? callback = null) =>
        Post("ApiUsers", "loginEmail", new() { { "Email", email }, { "Password", password }, { "GameType", GameType } })
            .WithoutToken().Send(SignInReply, callback);

    public static void SteamUserLogin(string ticket, string username, string language, Callback? callback = null) =>
        Post("ApiSteam", "loginRegisterSteam", ServiceSignIn("Ticket", ticket, username, language))
            .WithoutToken().Send(SignInReply, callback);

    public static void MobileUserLogin(string id, string username, string language, Callback? callback = null) =>
        Post("ApiSteam", "loginRegisterMobile", ServiceSignIn("MobileID", id, username, language))
            .WithoutToken().Send(SignInReply, callback);

    public static void AndroidUserLogin(string id, string username, string language, Callback? callback = null) =>
        Post("ApiUsers", "loginRegisterAndroid", ServiceSignIn("AndroidId", id, username, language))
            .WithoutToken().Send(SignInReply, callback);

    /// <summary>Gives whether the name is taken.</summary>
    public static void CheckIfUsernameExist(string username, Callback? callback) =>
        Get("ApiUsers", "checkIfUsernameExist", new() { { "Username", username } }).WithoutToken().Send(ExistsReply, callback);

    /// <summary>Gives whether the address is taken.</summary>
    public static void CheckIfEmailExist(string email, Callback? callback) =>
        Get("ApiUsers", "checkIfEmailExist", new() { { "Email", email } }).WithoutToken().Send(ExistsReply, callback);

    /// <summary>Checks the token, and gives a <see cref="UserData"/> with the player's id and linked accounts.</summary>
    public static void UserLoadID(Callback? callback) =>
        Get("ApiUsers", "getMyUserId", new() { { "GameType", GameType } })
            .Send(Reply.WithStatus(answer => UserReader.SignIn(answer.RequireObject("accessToken"))), callback);

    /// <summary>Gives the player's whole <see cref="UserData"/>.</summary>
    public static void UserLoadProfile(Callback? callback) =>
        Get("ApiUsers", "getMyUserInfo")
            .Send(Reply.From(answer => UserReader.Player(answer.RequireObject("ApiUser"), ignoreFTUE: true)), callback);

    /// <summary>Ends the token, raises <see cref="OnLogout"/> and gives the raw answer.</summary>
    public static void UserLogout(Callback? callback = null) => Post("ApiUsers", "logout").Send(Reply.Raw, (answer, code) =>
    {
        if (answer != null)
        {
            dataLoaded = false;
            OnLogout?.Invoke();
        }

        callback?.Invoke(answer, code);
    });

    /// <summary>Gives a <see cref="UserData"/> with the new token, or without one when the change was refused.</summary>
    public static void UserChangePassword(string oldPassword, string newPassword, Callback? callback = null) =>
        Post("ApiUsers", "change-password", new() { { "oldPassword", oldPassword }, { "newPassword", newPassword } })
            .Send(new Reply(answer => Json.Parse(answer.Text)["AccessToken"]["token"].Text("id") is { } token
                ? (new UserData { token = token }, answer.Status)
                : (new UserData(), Reply.Usual)), callback);

    /// <summary>Gives the raw answer.</summary>
    public static void UserResetPassword(string email, Callback? callback = null) =>
        Post(null, "request-password-reset", new() { { "email", email } }).WithoutToken().Send(Reply.Raw, callback);

    /// <summary>Gives true and keeps the new token, or false; with <see cref="AccountAlreadyExists"/> when it is taken.</summary>
    public static void linkTavloxAccount(string eMail, string password, Callback? callback) =>
        Post("ApiUsers", "linkTavloxAccount", new() { { "Email", eMail }, { "Password", password } }).Send(LinkReply, callback);

    /// <inheritdoc cref="linkTavloxAccount"/>
    public static void LinkSteamAccount(string ticket, Callback? callback) =>
        Post("ApiSteam", "linkSteamAccount", new() { { "Ticket", ticket }, { "GameType", GameType } }).Send(LinkReply, callback);

    /// <inheritdoc cref="linkTavloxAccount"/>
    public static void LinkAndroidAccount(string androidId, Callback? callback) =>
        Post("ApiUsers", "linkAndroidAccount", new() { { "AndroidId", androidId } }).Send(LinkReply, callback);

    /// <summary>Registers the device for push notifications and gives the raw answer.</summary>
    public static void RegisterDevice(string? idUser, string tokenDevice, string deviceType, Callback? callback = null) =>
        Get("ApiUserDevices", "insertIfNotExistUserDevice", new()
        {
            { "pIdUser", idUser }, { "pNotifToken", tokenDevice }, { "pDeviceType", deviceType },
        }).Send(Reply.Raw, callback);

    static Form ServiceSignIn(string proofName, string proof, string username, string language) =>
        new() { { proofName, proof }, { "Username", username }, { "Language", language }, { "GameType", GameType } };

    static bool AdoptLinkedToken(Json answer)
    {
        if (answer["AccessToken"].Text("id") is not { } token)
            return false;

        SignedIn.Player.token = token;
        StoredToken.Keep(token);
        return true;
    }
}
