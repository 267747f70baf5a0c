namespace Tavlox.Level;

/// <summary>The kind of a published level. Those after <see cref="MINIGAMES"/> are not offered and have no name.</summary>
public enum LevelTag
{
    ALL_TAG = -2,
    UNKNOWN_TAG = -1,
    BOSS, SPEEDRUN, PLATFORM, NARRATIVE, FUNNY, MUSICAL, PUZZLE, MINIGAMES, MULTIPLAYER, COMBAT, DECORATED,
}
