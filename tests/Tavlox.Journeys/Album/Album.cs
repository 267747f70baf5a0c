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
        { 1280, 720, "ru" },
        { 1280, 720, "zh-CN" },
        { 1280, 720, "es" },
        { 1280, 720, "pt-BR" },
    };

    public static TheoryData<string> Languages { get; } = [.. Views.Select(view => (string)view[2]).Distinct()];

    /// <summary>The window sizes that screens are looked at in that language.</summary>
    public static IEnumerable<(int Width, int Height)> SizesIn(string language) =>
        Views.Where(view => (string)view[2] == language).Select(view => ((int)view[0], (int)view[1]));

    /// <summary>Sets the window and the language, and names the pictures that are taken in them.</summary>
    public static string Frame(string subject, int width, int height, string language)
    {
        Screen.Resize(width, height);
        Localisation.Language = language;
        return $"album-{subject}-{width}x{height}-{language[..2]}";
    }
}
