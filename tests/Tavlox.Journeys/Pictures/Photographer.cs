namespace Tavlox.Journeys.Pictures;

/// <summary>Pictures of every screen that a journey passes, at one window size and in one language, each proofread.</summary>
sealed class Photographer(Journey game, int width, int height, string language)
{
    // Long enough for a popup to open, and for a page of cards to pop in one after the other.
    const float SettleSeconds = 1.2f;

    public SortedSet<string> Faults { get; } = [];

    /// <summary>Sizes the window and changes the language, and lets the screens lay themselves out again.</summary>
    public Photographer Open()
    {
        Localisation.Language = language;
        Screen.Resize(width, height);
        game.Wait(SettleSeconds);
        return this;
    }

    public Photographer Take(string screen)
    {
        game.Wait(SettleSeconds);
        Faults.UnionWith(Proofreader.Faults().Select(fault => $"{screen}: {fault}"));
        game.Screenshot($"{width}x{height}-{language}-{screen}");
        return this;
    }

    /// <summary>The sizes of window that a player is likeliest to have.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768)];
}
