/*
 * Signs players up, in and out, changes passwords, links an e-mail address to an account and
 * records devices for notifications. Map ties each handler to its route and to the rules for
 * calling it. The password handlers read the form and hash or check before BeginWriteAsync, which
 * keeps that work out of the write; sign-up and log-in then repeat inside it the check that
 * another call may have overturned. Sign-up, log-in and password change all answer through
 * PlayerJson.SignedIn.
 */
namespace Tavlox.Server.Accounts;

/// <summary>Signing up, in and out with an e-mail address and a password.</summary>
static class AccountCalls
{
    // As for too many attempts from one address, so that the game waits and tries again.
    static readonly Reply TooManyGuesses =
        Reply.Error(StatusCodes.Status429TooManyRequests, "Too many attempts at this account. Try again in a minute.");

    /// <summary>
    /// Public marks the calls made before there is a player: sign-up, log-in and the two checks.
    /// The handlers for changing a password, linking an address and registering a device read
    /// call.Player or call.PlayerId, so their routes go without it.
    /// </summary>
    public static void Map(Routes routes)
    {
        routes.SlowPost("ApiUsers/register", RegisterAsync).Public().Throttled().Refused(Refusal.NoToken);
        routes.SlowPost("ApiUsers/loginEmail", LogInAsync).Public().Throttled().Refused(Refusal.NoToken);
        routes.SlowPost("ApiUsers/change-password", ChangePasswordAsync).Throttled().Refused(Refusal.NoToken);
        routes.SlowPost("ApiUsers/linkTavloxAccount", LinkEmailAsync).Throttled().Refused(Refusal.NoToken);
        routes.Get("ApiUsers/checkIfUsernameExist", CheckName).Public().Throttled();
        routes.Get("ApiUsers/checkIfEmailExist", CheckEmail).Public().Throttled();
        routes.Post("ApiUsers/logout", LogOut);
        routes.Get("ApiUsers/getMyUserId", call => new { accessToken = PlayerJson.Access(call, call.Player, call.Form.Token) });
        routes.Get("ApiUsers/getMyUserInfo", call => new { ApiUser = PlayerJson.Whole(call) });
        // A GET that stores a device, hence Writing.
        routes.Get("ApiUserDevices/insertIfNotExistUserDevice", RegisterDevice).Writing().Refused(Refusal.Quietly);
    }

    static async Task<object> RegisterAsync(Call call)
    {
        var name = call.Form.Line("UserName", Player.MinNameLength, Player.MaxNameLength);
        var email = Registry.ReadNewEmail(call.Form, "Email");

        // The same name, address and password again are a sign-up whose answer was lost.
        if (Registry.FindByEmail(call.Db, email)?.Name == name)
            return await LogInAsync(call);

        var passwordHash = Secrets.HashNewPassword(call.Form, "Password");
        await call.BeginWriteAsync();
        // Asked again inside the write, as another sign-up may have taken the address while the
        // password was hashed. An address found above under a different name is refused here too.
        Refusal.If(Registry.FindByEmail(call.Db, email) is not null, "That e-mail address is taken.");
        var player = Registry.Create(call, name);
        (player.Email, player.PasswordHash) = (email, passwordHash);
        // From now on AllowsGuessAsync lets this caller's address past the limit on guesses at the
        // account.
        KnownAddresses.Remember(call, player);
        return PlayerJson.SignedIn(call, player, isNew: true);
    }

    static async Task<object> LogInAsync(Call call)
    {
        // One text for both cases, so that this refusal does not say whether the address or the
        // password was wrong.
        const string Wrong = "Wrong e-mail address or password.";
        var player = Registry.FindByEmail(call.Db, Registry.ReadEmail(call.Form, "Email"));
        // Asked before the password is looked at: past the limit, even the right password gets a
        // 429 from an address not known for this account. An unknown e-mail address has no player
        // id to count by and goes on to the refusal below.
        if (player is not null && !await AllowsGuessAsync(call, player))
            return TooManyGuesses;
        Refusal.If(player is null || !Secrets.IsPasswordOf(player, call.Form, "Password"), Wrong);

        await call.BeginWriteAsync();
        // Compares the hash that was checked above with the one found inside the write, so that a
        // password changed in between no longer signs in.
        Refusal.If(call.Db.Players.Find(player.Id)!.PasswordHash != player.PasswordHash, Wrong);
        KnownAddresses.Remember(call, player);
        return PlayerJson.SignedIn(call, player);
    }

    // What strangers guess holds back no address that the owner has signed in from.
    static async Task<bool> AllowsGuessAsync(Call call, Player player) =>
        KnownAddresses.Has(call, player) || await call.Backend.Throttle.AllowsGuessAtAsync(player.Id, call.Backend);

    static async Task<object> ChangePasswordAsync(Call call)
    {
        // The old password can be guessed at here as at log-in, so the same limit per account
        // applies.
        if (!await AllowsGuessAsync(call, call.Player))
            return TooManyGuesses;
        Refusal.If(!Secrets.IsPasswordOf(call.Player, call.Form, "oldPassword"), "Wrong password.");
        var passwordHash = Secrets.HashNewPassword(call.Form, "newPassword");

        await call.BeginWriteAsync();
        call.Player.PasswordHash = passwordHash;
        // The addresses remembered under the old password lose their exemption from the limit on
        // guesses.
        KnownAddresses.StartAfresh(call, call.Player);
        // Has to come before SignedIn, so that the sign-in given in the answer is not closed along
        // with the earlier sessions.
        Sessions.CloseAll(call.Db, call.PlayerId);
        return PlayerJson.SignedIn(call, call.Player);
    }

    static async Task<object> LinkEmailAsync(Call call)
    {
        var email = Registry.ReadNewEmail(call.Form, "Email");
        var passwordHash = Secrets.HashNewPassword(call.Form, "Password");

        await call.BeginWriteAsync();
        // Looked up after the write has begun, so that an address taken while the password was
        // hashed is noticed. This refusal is returned as the answer, unlike those of Refusal.If.
        if (Registry.FindByEmail(call.Db, email) is not null)
            return Refusal.Quietly("That e-mail address is taken.");

        // Otherwise a token alone would be enough to replace the password.
        Refusal.If(call.Player.Email is not null, "The account already has an e-mail address.");
        (call.Player.Email, call.Player.PasswordHash) = (email, passwordHash);
        return PlayerJson.Linked(call);
    }

    /// <summary>
    /// The shortest length is 0 here, not MinNameLength as at sign-up, so a name still too short to
    /// register gets an answer instead of a refusal.
    /// </summary>
    static object CheckName(Call call) =>
        new { Answer = Registry.IsNameTaken(call.Db, call.Form.Line("Username", 0, Player.MaxNameLength)) };

    static object CheckEmail(Call call) =>
        new { Answer = Registry.FindByEmail(call.Db, Registry.ReadEmail(call.Form, "Email")) is not null };

    static object LogOut(Call call)
    {
        Sessions.Close(call);
        return Reply.Done;
    }

    static object RegisterDevice(Call call)
    {
        var kind = call.Form.Text("pDeviceType", 16);
        Refusal.If(kind is not ("ANDROID" or "IOS"), "Unknown kind of device.");
        // A player has one row for each kind of device: a second ANDROID phone finds the row of
        // the first, and its push token replaces the one stored there.
        var device = call.Db.Devices.Find(call.PlayerId, kind)
            ?? call.Db.Add(new Device { PlayerId = call.PlayerId, Kind = kind }).Entity;
        device.PushToken = call.Form.Line("pNotifToken", 1, 4096);
        return Reply.Done;
    }
}
