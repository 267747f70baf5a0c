namespace Tavlox.Api;

/// <summary>
/// Every call to the game's server, one file a family. A call returns at once; its callback runs once, in a later frame,
/// with no result when the call failed, was refused or got an answer that cannot be read.
/// </summary>
public static partial class ApiConnection
{
    /// <summary>Completes a call. The code is -1 unless the call says otherwise, failures included.</summary>
    public delegate void Callback(object? objectFromServer, int errorCode);

    public delegate void CallbackEvent();

    /// <summary>The signed-in player's game data has been loaded.</summary>
    public static bool dataLoaded;

    public static event CallbackEvent? OnDataLoaded;
    public static event CallbackEvent? OnLogout;

    /// <summary>The game above, which the client asks where the player is and tells when the server drops them.</summary>
    public static IClientHost Host { get; set; } = new IdleClientHost();

    static string? Token => SignedIn.Player.token;
    static string? PlayerId => SignedIn.Player.iD;

    /// <summary>Gives an int[] with the version of each bundle, in the order of the resource bank's list.</summary>
    public static void GetAssetBundlesVersions(Callback? callback) =>
        Get("ApiInfoAssetBundles", "getAllInfoAssetBundle").WithoutToken().Send(Reply.From(BundleVersions), callback);

    /// <summary>
    /// Asks a server that has just started for the same, from any thread, and lets the answer go. A fresh server's first
    /// call waits for its connection and for both ends to run their code for the first time: greeted while the window
    /// opens, it answers the boot's call while the boot screen's first frame paints.
    /// </summary>
    public static Task<HttpResult> Greet(Uri server) =>
        new NetworkTransport().SendAsync(new HttpRequest(HttpMethod.Get, new Uri(server, "api/ApiInfoAssetBundles/getAllInfoAssetBundle")));

    internal static void AnnounceDataLoaded()
    {
        dataLoaded = true;
        OnDataLoaded?.Invoke();
    }

    static int[] BundleVersions(Json answer)
    {
        var records = answer.RequireArray("ApiInfoAssetBundle").Items;
        return [.. Host.AssetBundles.Select(
            name => records.LastOrDefault(r => r.Text("device") == name).Int("version"))];
    }

    static ServerCall Get(string category, string? name, Form? fields = null) =>
        new(HttpMethod.Get, category, name, fields, Token);
    static ServerCall Post(string? category, string name, Form? fields = null) =>
        new(HttpMethod.Post, category, name, fields, Token);
    static ServerCall Put(string category, string name, Form fields) => new(HttpMethod.Put, category, name, fields, Token);
    static ServerCall Patch(string category, string name, Form fields) => new(HttpMethod.Patch, category, name, fields, Token);
    static ServerCall Delete(string category, string name, Form fields) => new(HttpMethod.Delete, category, name, fields, Token);

    /// <summary>Some calls spell a switch "True" or "False" where the others send 1 or 0.</summary>
    static string Spelt(bool value) => value.ToString();

    /// <summary>For the calls whose callers rely on hearing nothing after a failure.</summary>
    static Callback? OnlyOnSuccess(Callback? callback) => callback == null ? null : (result, code) =>
    {
        if (result != null)
            callback(null, code);
    };

    [OnBoot]
    internal static void Reset()
    {
        dataLoaded = false;
        OnDataLoaded = OnLogout = null;
    }
}
