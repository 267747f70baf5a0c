using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.App;

/// <summary>
/// The top-level flow. Each action that needs the server is a state: its entry method stores the arguments, entering the
/// state sends the request, and the answer leaves it. Asking for the state that is current does nothing.
/// </summary>
public sealed partial class Main : Component
{
    /// <summary>Completes a load with true, or with none when it failed.</summary>
    public delegate void Callback(object? data);

    public const bool HideBetaFeature = false;
    public const bool NewUIEdit = true;

    public static int slotPriceInitial, slotPriceCoef;

    public static int hardCurrencyInSoft { get => Served.HardCurrencyInSoft; set => Served.HardCurrencyInSoft = value; }

    /// <summary>The server tells the new players of group 5 the story rather than have them build a first level.</summary>
    public static bool storyFirstSteps;

    // The result of the last mission.
    public static int idLevelDoneOnWebGL = -1, nbStarsFromWebGL;
    public static float timeFromWebGL;

    public static bool playAsGuest;
    public static bool inFTUEFastPublish;
    public static string lastSelectedEditLevelName = "";

    // Runs the flow's timed steps; it outlives scene loads.
    static Main host = null!;

    /// <summary>The signed-in player; an empty record while nobody is.</summary>
    public static UserData UserData { get => SignedIn.Player; set => SignedIn.Player = value; }

    /// <summary>The placeable objects, one list a universe.</summary>
    public static List<LevelObject>[] LevelObject { get => Served.LevelObjects; set => Served.LevelObjects = value; }

    public static List<CustomizationObject> allCustomizationObjects
    {
        get => Served.CustomizationObjects;
        set => Served.CustomizationObjects = value;
    }
    public static List<Division> ranks { get; set; } = [];
    public static List<DailyQuest>? dailyQuests { get; set; }
    public static MainStateMachine sm { get; private set; } = new();

    public static bool IsIdle => sm.StateCur == sm.none;

    public static void ResetMainScene() => sm.Switch(sm.none);

    /// <summary>Forgets the player, at log-out.</summary>
    public static void Reset()
    {
        (UserData, LevelObject, allCustomizationObjects, ranks, sm) = (new(), Served.EmptyCatalogue(), [], [], new());
        (hardCurrencyInSoft, slotPriceInitial, slotPriceCoef, storyFirstSteps) = (0, 0, 0, false);
        (idLevelDoneOnWebGL, nbStarsFromWebGL, timeFromWebGL) = (-1, 0, 0);
        (levelDataID, levelScore, levelTime, levelDataName, ratingValue, callback) = (0, 0, 0, "", 0, null);
        (idGameToPlay, idUserShowShared) = (NoLinkedLevel, "");
        email = password = userName = null;
        playAsGuest = steamBtnClicked = mobileBtnClicked = false;
    }

    [OnBoot]
    internal static void Boot()
    {
        Reset();
        (dailyQuests, lastSelectedEditLevelName) = (null, "");
        attemptsReconnection = skipOpeningTransitionOnAuthentificationExit = inFTUEFastPublish = false;
    }

    /// <summary>Goes idle, unless the player has moved on to another state while the answer was on its way.</summary>
    static void Leave(State state)
    {
        if (sm.StateCur == state)
            sm.Switch(sm.none);
    }

    static void CloseCurtainThen(Action next)
    {
        Transitions.Instance.LaunchClosingTransition();
        AfterCurtain(next);
    }

    // Real time, because a level may be left while it is paused.
    static void AfterCurtain(Action next)
    {
        host.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.UnscaledSeconds(Transitions.ClosingSeconds);
            next();
        }
    }

    static void OpenCurtain() => Transitions.Instance.LaunchOpeningTransition(false);

    static void Track(string category, string action, string label = "") => AnalyticsCustom.sendEvent(category, action, label);
}
