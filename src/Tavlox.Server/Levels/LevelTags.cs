/*
 * Packs tag names into an int through Parse and BitOf, and NamesOf unpacks them in table order.
 */
namespace Tavlox.Server.Levels;

/// <summary>The tags of a published level, kept as one bit each.</summary>
static class LevelTags
{
    const int MaxPerLevel = 3;

    /// <summary>
    /// A name's index is its bit, Platform being 1 &lt;&lt; 2 = 4, so new names belong at the end.
    /// </summary>
    static readonly string[] Names =
    [
        "Boss", "Speedrun", "Platform", "Narrative", "Funny", "Musical", "Puzzle", "Minigames",
        "Multiplayer", "Combat", "Decorated",
    ];

    public static int Parse(IEnumerable<string> names)
    {
        // Repeated names set the same bit and count once towards the limit.
        var tags = names.Aggregate(0, (bits, name) => bits | BitOf(name));
        Refusal.If(int.PopCount(tags) > MaxPerLevel, $"A level has at most {MaxPerLevel} tags.");
        return tags;
    }

    public static int BitOf(string name)
    {
        var index = Array.FindIndex(Names, known => known.Equals(name, StringComparison.OrdinalIgnoreCase));
        return index >= 0 ? 1 << index : throw new Refusal($"A tag is one of {string.Join(", ", Names)}.");
    }

    public static string[] NamesOf(int tags) => [.. Names.Where((_, index) => (tags & (1 << index)) != 0)];
}
