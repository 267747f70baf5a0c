namespace Tavlox.Server.Levels;

/// <summary>
/// The listing and the figures of a published level. Each order of the browser has an index that also holds the
/// filters, so a page is found without reading a row. A short period is found by the day it was listed instead, and
/// <c>PublicationSearch</c> holds the search text by its runs of three letters.
/// </summary>
[PrimaryKey(nameof(LevelId)), Index(nameof(DraftId), IsUnique = true)]
[Index(nameof(LevelId), nameof(ListedDay), nameof(Tags), nameof(SearchText))]
[Index(nameof(Rating), nameof(Votes), nameof(LevelId), nameof(ListedDay), nameof(Tags))]
[Index(nameof(SuccessRate), nameof(LevelId), nameof(ListedDay), nameof(Tags))]
[Index(nameof(Featured), nameof(LevelId))]
[Index(nameof(ListedDay), nameof(Tags), nameof(Rating), nameof(Votes), nameof(SuccessRate), Name = ByDayIndex)]
sealed class Publication
{
    /// <summary>The author shown for what comes with the game. No player can take this name.</summary>
    public const string HouseAuthor = "Tavlox";

    /// <summary>The <see cref="ListedDay"/> of the game's own levels, which no period filter hides.</summary>
    public const int Timeless = int.MaxValue;

    public const string ByDayIndex = "IX_Publications_ListedDay";

    /// <summary>Ids are handed out in order, so a higher one is a newer level.</summary>
    public int LevelId { get; init; }

    public required Level Level { get; init; }
    public int? DraftId { get; init; }
    public required string AuthorName { get; init; }
    public int ListedDay { get; init; }
    public int Tags { get; set; }
    public bool Featured { get; set; }

    /// <summary>The level's name and its author's, in lower case.</summary>
    public string SearchText { get; private set; } = "";

    public int Players { get; set; }
    public int FakePlays { get; set; }
    public int Plays { get; private set; }
    public int Wins { get; private set; }

    /// <summary>The percentage of plays won; a level that nobody has tried counts as the easiest.</summary>
    public double SuccessRate { get; private set; } = 100;

    public int Votes { get; private set; }
    public int GradeSum { get; private set; }
    public double Rating { get; private set; }

    /// <summary>In seconds; 0 until somebody finishes.</summary>
    public float BestTime { get; set; }

    public string? BestTimeHolder { get; set; }
    public int LootCoins { get; set; }
    public int LootGems { get; set; }

    public void Rename(string name)
    {
        Level.Name = name;
        SearchText = $"{name}\n{AuthorName}".ToLowerInvariant();
    }

    public void Count(int plays, int wins)
    {
        Plays += plays;
        Wins += wins;
        SuccessRate = Plays == 0 ? 100 : 100.0 * Wins / Plays;
    }

    /// <summary>Takes a vote from 1 to 5 in place of the voter's previous one, which is 0 if there was none.</summary>
    public void Vote(int grade, int previous)
    {
        Votes += previous == 0 ? 1 : 0;
        GradeSum += grade - previous;
        Rating = (double)GradeSum / Votes;
    }

    /// <summary>Gives the published level a new body. A time set on another layout is no record.</summary>
    public void Replace(GameDb db, LevelBody body)
    {
        if (body.CopyInto(db, Level))
            (BestTime, BestTimeHolder) = (0, null);
    }
}
