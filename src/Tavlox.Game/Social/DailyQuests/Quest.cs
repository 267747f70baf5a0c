namespace Tavlox.Social;

/// <summary>Quests that count what a player does. None is offered, so what is reported here counts towards nothing.</summary>
public static class Quest
{
    public const string GET_X_COINS_IN_LEVELS = "GET_X_COINS_IN_LEVELS";

    public enum eGameMode
    {
        NONE,
        MISSION,
        LEVEL,
        COMMUNITY_LEVEL,
    }

    public static void UpdateDailyQuestsIfNeeded(string type, eGameMode gameMode) { }
}
