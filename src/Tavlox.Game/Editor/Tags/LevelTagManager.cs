using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>The names and colours of the level tags.</summary>
public static class LevelTagManager
{
    public static IReadOnlyList<LevelTagInfo> tags => LevelTags.All;

    /// <summary>Empty for a tag that has no name.</summary>
    public static string GetNameOfTag(LevelTag tag) => LevelTags.NameOf(tag);

    public static Color GetColorOfTag(LevelTag tag) => LevelTags.RowOf(tag).color;

    /// <summary>The tag's name in the player's language.</summary>
    public static string GetLabelOfTag(LevelTag tag) => Localisation.Translate("LevelTag_" + GetNameOfTag(tag));

    /// <summary>The tag whose label, in the player's language, is this text.</summary>
    public static LevelTag GetTagFromString(string label) =>
        tags.Select(row => row.type).FirstOrDefault(tag => GetLabelOfTag(tag) == label, LevelTag.UNKNOWN_TAG);

    /// <summary>The names to publish a level with; a level made in a tutorial has none.</summary>
    public static string[] GetArrayOfStringifiedTag(IEnumerable<LevelTag>? chosen) =>
        chosen == null || TutoEditManager.Instance.tutoEditActivated || Main.inFTUEFastPublish
            ? [] : [.. chosen.Select(GetNameOfTag)];
}
