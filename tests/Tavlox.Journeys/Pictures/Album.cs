namespace Tavlox.Journeys.Pictures;

/// <summary>Pictures of every screen that a journey passes, at one window size and in one language, each proofread.</summary>
sealed class Album(Journey game, int width, int height, string language)
{
    // Long enough for a popup to open, and for a page of cards to pop in one after the other.
    const float SettleSeconds = 1.2f;

    public SortedSet<string> Faults { get; } = [];

    /// <summary>Sizes the window and changes the language, and lets the screens lay themselves out again.</summary>
    public Album Open()
    {
        Localisation.Language = language;
        Screen.Resize(width, height);
        game.Wait(SettleSeconds);
        return this;
    }

    public Album Take(string screen)
    {
        game.Wait(SettleSeconds);
        Faults.UnionWith(Proofreader.Faults().Select(fault => $"{screen}: {fault}"));
        game.Screenshot($"{width}x{height}-{language}-{screen}");
        return this;
    }

    /// <summary>The sizes of window that a player is likeliest to have.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768)];

    /// <summary>Each size in both languages of the game.</summary>
    public static TheoryData<int, int, string> SizesAndLanguages()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var language in new[] { "en", "fr-FR" })
            foreach (var (width, height) in Sizes)
                data.Add(width, height, language);
        return data;
    }
}
