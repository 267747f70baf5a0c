namespace Tavlox.Level;

/// <summary>
/// The game around the level model, which knows neither the server, nor the behaviours on its objects, nor the screens.
/// The layers above fill these in as the game starts.
/// </summary>
public static class LevelHooks
{
    public static ILevelHost Host { get; set; } = null!;

    public static IPlacedParts Parts { get; set; } = null!;

    public static IElementStore Store { get; set; } = null!;
}
