namespace Tavlox.Journeys.Album;

/// <summary>The window sizes and languages that every screen is looked at in, and what the pictures are called.</summary>
static class Album
{
    public static TheoryData<int, int, string> Views { get; } = new()
    {
        { 1280, 720, "en" },
        { 1280, 720, "fr-FR" },
        { 1920, 1080, "en" },
        { 1920, 1080, "fr-FR" },
        { 1024, 768, "en" },
        { 1024, 768, "fr-FR" },
    };

    /// <summary>Sets the window and the language, and names the pictures that are taken in them.</summary>
    public static string Frame(string subject, int width, int height, string language)
    {
        Screen.Resize(width, height);
        Localisation.Language = language;
        return $"album-{subject}-{width}x{height}-{language[..2]}";
    }
}
