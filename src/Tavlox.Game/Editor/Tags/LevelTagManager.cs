namespace Tavlox.Editor;

/// <summary>The names and colours of the level tags.</summary>
public static class LevelTagManager
{
    public static readonly IReadOnlyList<LevelTagInfo> tags =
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
    public static string GetNameOfTag(LevelTag tag) => RowOf(tag).name ?? "";

    public static Color GetColorOfTag(LevelTag tag) => RowOf(tag).color;

    /// <summary>The tag's name in the player's language.</summary>
    public static string GetLabelOfTag(LevelTag tag) => Localisation.Translate("LevelTag_" + GetNameOfTag(tag));

    /// <summary>The tag whose label, in the player's language, is this text.</summary>
    public static LevelTag GetTagFromString(string label) =>
        tags.Select(row => row.type).FirstOrDefault(tag => GetLabelOfTag(tag) == label, LevelTag.UNKNOWN_TAG);

    /// <summary>The names to publish a level with; a level made in a tutorial has none.</summary>
    public static string[] GetArrayOfStringifiedTag(IEnumerable<LevelTag>? chosen) =>
        chosen == null || TutoEditManager.Instance.tutoEditActivated || Main.inFTUEFastPublish
            ? [] : [.. chosen.Select(GetNameOfTag)];

    static LevelTagInfo RowOf(LevelTag tag) => tags.ElementAtOrDefault((int)tag);
}
