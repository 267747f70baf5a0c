/*
 * Maps the sign-in and link routes of the outside services onto two shared handlers. Both first
 * have the ticket checked and only then begin their write, so that no write is held open while the
 * outside service answers. Signing in finds the player behind the external id, or creates one
 * under a free name; linking attaches the id to the caller's own account and renews the caller's
 * token.
 */
namespace Tavlox.Server.Accounts;

/// <summary>Signing in through a store or a mobile service. A bare id proves nothing, so the service must vouch for it.</summary>
static class StoreSignInCalls
{
    const int MaxTicketLength = 8192;
    const int NameSuffixDigits = 4;

    public static void Map(Routes routes)
    {
        MapSignIn("ApiSteam/loginRegisterSteam", SignInService.DesktopStore, "Ticket");
        MapSignIn("ApiSteam/loginRegisterMobile", SignInService.Mobile, "MobileID");
        MapSignIn("ApiUsers/loginRegisterAndroid", SignInService.Android, "AndroidId");
        MapLink("ApiSteam/linkSteamAccount", SignInService.DesktopStore, "Ticket");
        MapLink("ApiUsers/linkAndroidAccount", SignInService.Android, "AndroidId");

        void MapSignIn(string path, SignInService service, string field) =>
            routes.SlowPost(path, call => SignInAsync(call, service, field)).Public().Throttled().Refused(Refusal.NoToken);

        // Not public, unlike signing in: LinkAsync stores the link under call.PlayerId, so the
        // caller must already be known.
        void MapLink(string path, SignInService service, string field) =>
            routes.SlowPost(path, call => LinkAsync(call, service, field)).Throttled().Refused(Refusal.NoToken);
    }

    static async Task<object> SignInAsync(Call call, SignInService service, string field)
    {
        var externalId = await VerifyAsync(call, service, field);
        await call.BeginWriteAsync();
        if (call.Db.StoreAccounts.Find(service, externalId) is { } known)
            return PlayerJson.SignedIn(call, call.Db.Players.Find(known.PlayerId)!);

        var player = Registry.Create(call, FreeName(call));
        call.Db.Add(new StoreAccount { Service = service, ExternalId = externalId, PlayerId = player.Id });
        // Saved before answering, because Access queries the store accounts from the database and
        // would miss one that is only added: a new player's hasSteam or hasAndroid would come out
        // false.
        call.Db.SaveChanges();
        return PlayerJson.SignedIn(call, player, isNew: true);
    }

    static async Task<object> LinkAsync(Call call, SignInService service, string field)
    {
        var externalId = await VerifyAsync(call, service, field);
        await call.BeginWriteAsync();
        // Applies whoever holds the link, the caller included. Nothing is written then, and the
        // caller's token stays as it was.
        if (call.Db.StoreAccounts.Find(service, externalId) is not null)
            return Refusal.Quietly("That account is already linked.");

        call.Db.Add(new StoreAccount { Service = service, ExternalId = externalId, PlayerId = call.PlayerId });
        return PlayerJson.Linked(call);
    }

    /// <summary>
    /// Gives the holder's id or throws a Refusal, both when no verifier is configured and when the
    /// verifier answers null, so callers never see an unproven id.
    /// </summary>
    static async Task<string> VerifyAsync(Call call, SignInService service, string field)
    {
        var verifier = call.Backend.Options.Tickets ?? throw new Refusal("This server cannot check store sign-ins.");
        return await verifier.VerifyAsync(service, call.Form.Text(field, MaxTicketLength))
            ?? throw new Refusal("The ticket is not valid.");
    }

    // A store name need not be free here, and its owner has no chance to pick another.
    static string FreeName(Call call)
    {
        var wanted = call.Form.Line("Username", 1, 256);
        // Room for the suffix is kept even if none is needed: 32 - 4 = 28, so a name of 40
        // characters is cut to 28, and suffixes up to 9999 still fit.
        var stem = wanted[..Math.Min(wanted.Length, Player.MaxNameLength - NameSuffixDigits)];
        var name = stem;
        // The first clash gives stem2, then stem3. A stem of only invisible characters counts as
        // taken, so it gets a number too.
        for (var suffix = 2; Registry.IsNameTaken(call.Db, name); suffix++)
            name = stem + suffix;
        return name;
    }
}
