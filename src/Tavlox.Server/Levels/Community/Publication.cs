using System.Text;

namespace Tavlox.Server.Levels;

/// <summary>
/// The listing and the figures of a published level. Each order of the browser has an index that also holds the
/// filters, so a page is found without reading a row. A short period is found by the day it was listed instead, and
/// <c>PublicationSearch</c> finds a keyword in the search text by its runs of three letters.
/// </summary>
[PrimaryKey(nameof(LevelId)), Index(nameof(DraftId), IsUnique = true)]
[Index(nameof(LevelId), nameof(ListedDay), nameof(Tags), nameof(SearchText))]
[Index(nameof(Rating), nameof(Votes), nameof(LevelId), nameof(ListedDay), nameof(Tags))]
[Index(nameof(Ease), nameof(LevelId), nameof(ListedDay), nameof(Tags))]
[Index(nameof(Featured), nameof(LevelId))]
[Index(nameof(ListedDay), nameof(Tags), nameof(Rating), nameof(Votes), nameof(Ease), Name = ByDayIndex)]
sealed class Publication
{
    /// <summary>The author shown for what comes with the game. No player can take this name.</summary>
    public const string HouseAuthor = "Tavlox";

    /// <summary>The <see cref="ListedDay"/> of the game's own levels, which no period filter hides.</summary>
    public const int Timeless = int.MaxValue;

    public const string ByDayIndex = "IX_Publications_ListedDay";

    /// <summary>The <see cref="Ease"/> of a level that nobody has played, beyond any success rate.</summary>
    public const double UntriedEase = 101;

    /// <summary>How many times <see cref="ShortSearchText"/> writes each character.</summary>
    public const int ShortSearchRepeats = 3;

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

    /// <summary>
    /// The search text with each character written three times, so that a keyword of one or two characters, written so
    /// too, has runs of three to be found by. No other keyword matches there: a run "aaabbb" begins only where "ab" did.
    /// </summary>
    public string ShortSearchText { get; private set; } = "";

    public int Players { get; set; }
    public int FakePlays { get; set; }
    public int Plays { get; private set; }

    /// <summary>
    /// The plays that players see: a new author is told that a first player tries their first level, so the play
    /// credited then is counted here too. How hard a level is stays a matter of real plays.
    /// </summary>
    public int ShownPlays => Plays + FakePlays;

    public int Wins { get; private set; }

    /// <summary>The percentage of plays won; a level that nobody has tried counts as the easiest.</summary>
    public double SuccessRate { get; private set; } = 100;

    /// <summary>The success rate of a level that has been played; the hardest list ranks by it, the untried last.</summary>
    public double Ease { get; private set; } = UntriedEase;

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
        ShortSearchText = Repeated(SearchText);
    }

    /// <summary>Each character of the text, as <see cref="ShortSearchText"/> writes it.</summary>
    public static string Repeated(string text)
    {
        var repeated = new StringBuilder(text.Length * ShortSearchRepeats);
        foreach (var character in text.EnumerateRunes())
        {
            for (var copy = 0; copy < ShortSearchRepeats; copy++)
                repeated.Append(character.ToString());
        }

        return repeated.ToString();
    }

    public void Count(int plays, int wins)
    {
        Plays += plays;
        Wins += wins;
        SuccessRate = Plays == 0 ? 100 : 100.0 * Wins / Plays;
        Ease = Plays == 0 ? UntriedEase : SuccessRate;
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
