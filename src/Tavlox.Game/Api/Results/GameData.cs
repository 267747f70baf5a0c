using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Everything that the game reads once at start-up.</summary>
public sealed class GameData
{
    /// <summary>None for a guest.</summary>
    public UserData? Player { get; init; }

    /// <summary>The placeable objects, one list a universe.</summary>
    public required List<LevelObject>[] Objects { get; init; }

    public required Achievement[] Achievements { get; init; }
    public Wardrobe? Wardrobe { get; init; }
    public required List<Division> Ranks { get; init; }
    public int HardCurrencyInSoft { get; init; }
    public int SlotPriceInitial { get; init; }
    public int SlotPriceCoef { get; init; }
    public string? MinimumVersion { get; init; }

    /// <summary>The server tells new players of group 5 the story rather than have them build a first level.</summary>
    public bool StoryFirstSteps { get; init; }

    /// <summary>The server's outside addresses, by the keys of "content/links.json"; missing from an older server.</summary>
    public Json Links { get; init; }
}
