namespace Tavlox.Server.Progress;

/// <summary>
/// Which road a new account is sent down. The game reads the groups as one number: a 1, then each test's index and group
/// as two digits; the second test, whether the adventure button shows, stays in its first group.
/// </summary>
public sealed record FirstStepsGroups
{
    static readonly int[] Groups = [1, 2, 3, 4, 5];

    /// <summary>The group of a new account when nothing is drawn.</summary>
    public int Group { get; init; } = 5;

    /// <summary>Draws each new account's group among the first five; groups 6 to 9 are only ever set.</summary>
    public bool DrawsAtRandom { get; init; }

    /// <summary>Sends a player whose language is not English to group 1 or 2, drawn.</summary>
    public bool SplitsOtherLanguages { get; init; }

    /// <summary>Group 5 is told the story, with its intro and two levels, in place of building a first level.</summary>
    public bool TellsStory { get; init; }

    internal int NumberFor(string language)
    {
        var group = DrawsAtRandom ? Random.Shared.GetItems(Groups, 1)[0] : Group;
        if (SplitsOtherLanguages && !language.StartsWith("en", StringComparison.OrdinalIgnoreCase))
            group = Random.Shared.Next(1, 3);
        return (100 + group) * 100 + 10;
    }
}
