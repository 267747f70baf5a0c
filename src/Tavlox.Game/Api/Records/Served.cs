using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>What the server gives every player at sign-in and the records built from its answers look up: the catalogues and the rate of exchange.</summary>
public static class Served
{
    /// <summary>The placeable objects, one list a universe.</summary>
    public static List<LevelObject>[] LevelObjects { get; set; } = EmptyCatalogue();

    public static List<CustomizationObject> CustomizationObjects { get; set; } = [];

    /// <summary>The coins that one gem is worth.</summary>
    public static int HardCurrencyInSoft { get; set; }

    public static List<LevelObject>[] EmptyCatalogue() => [.. Enum.GetValues<Universe>().Select(_ => new List<LevelObject>())];
}
