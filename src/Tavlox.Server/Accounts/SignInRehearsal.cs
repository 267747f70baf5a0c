namespace Tavlox.Server.Accounts;

/// <summary>
/// Reads what a sign-in reads and throws it away. A query is slow the first time, which is best while the game loads its art.
/// </summary>
static class SignInRehearsal
{
    public static void Run(Backend backend)
    {
        using var call = new Call(backend, new Form(new DefaultHttpContext().Request, FormCollection.Empty, []));
        Sessions.OwnerOf(backend, call.Db, token: "", call.Now);
        if (call.Db.Sessions.Select(session => session.PlayerId).FirstOrDefault() is not { } anyone)
            return;

        using var signedIn = new Call(backend, call.Form, anyone);
        Reply.Json(PlayerJson.Access(signedIn, signedIn.Player, token: ""));
        Reply.Json(CatalogueCalls.PlayerData(signedIn));
    }
}
