/*
 * Startup sets up the flow's shared objects in `OnCreate`, then `OnStart` picks the first screen:
 * sign-in if a token is stored, guest play if a link named a level, otherwise the start menu.
 * `CallbackDeepLink` leaves the linked level in `idGameToPlay`, and plays it at once only when the
 * game data is already loaded.
 */
using System.Web;
using Tavlox.Api;
using Tavlox.Economy;
using Tavlox.Menus;

namespace Tavlox.App;

// The first frame, and the link that the game may have been launched with.
public sealed partial class Main
{
    const int NoLinkedLevel = -1;

    public static readonly Vector2 cursorCustomHotspot = new(8, 0);
    public static readonly Sprite cursorCustomInternal = Sprite.Named("ui/cursor");

    /// <summary>The level of a share link, held until there is a catalogue to build it from.</summary>
    public static int idGameToPlay = NoLinkedLevel;

    public static string idUserShowShared = "";

    /// <summary>Takes the level, and the player who shared it, from a link's query.</summary>
    public static void CallbackDeepLink(string link)
    {
        // For "play?gameId=12&userId=7#top" this leaves "gameId=12&userId=7". Without a question
        // mark `IndexOf` gives -1, so the cut starts at 0 and the whole text is read as the query.
        var query = HttpUtility.ParseQueryString(link[(link.IndexOf('?') + 1)..].Split('#')[0]);
        if (!int.TryParse(query["gameId"], out var levelId))
        {
            Log.Warning("The link names no published level.");
            return;
        }

        (idGameToPlay, idUserShowShared) = (levelId, query["userId"] ?? "");
        if (ApiConnection.dataLoaded)
            Play(idGameToPlay);
    }

    protected override void OnCreate()
    {
        (host, UserData, sm) = (this, new(), new());
        Cursor.Set(cursorCustomInternal, cursorCustomHotspot);
        AppearenceBank.LoadAllSkin();
        ActivateSocialSdk();
    }

    protected override void OnStart()
    {
        // The link is read before the choice below, which depends on `idGameToPlay`.
        if (Startup.TakeShareLink() is { } link)
            CallbackDeepLink(link);

        // A stored token wins over a link; the linked level then stays held in `idGameToPlay`
        // during sign-in.
        if (StoredToken.Exists)
            sm.Switch(sm.authentification);
        else if (idGameToPlay != NoLinkedLevel)
            EnterAsGuest();
        else if (IsIdle)
            MainSceneGuiManager.instance?.goToStartMenu();
    }

    protected override void OnUpdate() => Platform.Store.Update();

    protected override void OnDisable() => Platform.Store.Stop();

    protected override void OnQuit() => Prefs.Save();

    static void EnterAsGuest()
    {
        playAsGuest = true;
        ApiConnection.TavloxLoadDataUnconnected(CallbackTavloxLoadData);
    }

    static void ActivateSocialSdk()
    {
        var sdk = Platform.Social;
        if (sdk.IsInitialized)
            sdk.ActivateApp();
        else
            sdk.Initialize(InitCallback);
    }

    static void InitCallback()
    {
        // The callback also comes after a failed initialisation, so the state is asked again
        // before activating.
        if (Platform.Social.IsInitialized)
            Platform.Social.ActivateApp();
        else
            Log.Info("The social SDK failed to initialise.");
    }
}
