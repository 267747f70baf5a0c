namespace Tavlox.Level;

/// <summary>The tags that a level can be published with: their names on the server and their colours.</summary>
public static class LevelTags
{
    public static readonly IReadOnlyList<LevelTagInfo> All =
    [
        new(LevelTag.BOSS, "Boss", Color.Bytes(192, 0, 0)),
        new(LevelTag.SPEEDRUN, "Speedrun", Color.Bytes(230, 126, 34)),
        new(LevelTag.PLATFORM, "Platform", Color.Bytes(255, 192, 0)),
        new(LevelTag.NARRATIVE, "Narrative", Color.Bytes(146, 208, 80)),
        new(LevelTag.FUNNY, "Funny", Color.Bytes(0, 176, 80)),
        new(LevelTag.MUSICAL, "Musical", Color.Bytes(0, 112, 92)),
        new(LevelTag.PUZZLE, "Puzzle", Color.Bytes(0, 32, 96)),
        new(LevelTag.MINIGAMES, "Minigames", Color.Bytes(112, 48, 160)),
    ];

    /// <summary>Empty for a tag that has no name.</summary>
    public static string NameOf(LevelTag tag) => RowOf(tag).name ?? "";

    public static LevelTagInfo RowOf(LevelTag tag) => All.ElementAtOrDefault((int)tag);
}
