using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>What the menus hand to the game scene: the level to open and the mode to open it in.</summary>
public static class Settings
{
    public enum State { None, Edit, Play, God, Adventure, Tutorial }

    public const int layerCount = 4;
    public const float speedScroll = 30;

    public static State state;

    /// <summary>The level comes from the server, as opposed to being created in an empty slot.</summary>
    public static bool isLoading;

    public static bool forcePlay;
    public static bool hasPlayedSharedGame;
    public static bool activateSurvey;

    /// <summary>The level being played or edited; null until the first one is opened.</summary>
    public static LevelData levelData = null!;

    /// <summary>The slot in which a level is being created.</summary>
    public static int gridElemSelected = -1;

    public static Universe universe = Universe.forest;

    /// <summary>A mission is open: what the player builds in it is never sent to the server.</summary>
    public static bool InMission => state == State.Adventure;

    // Only for a fresh engine: these values outlive a log-out.
    [OnBoot]
    internal static void Boot()
    {
        state = State.None;
        isLoading = forcePlay = hasPlayedSharedGame = activateSurvey = false;
        levelData = null!;
        gridElemSelected = -1;
        universe = Universe.forest;
    }
}
