using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Looks through the installed fonts for characters that the game's typeface lacks, such as Chinese.</summary>
static class SystemFonts
{
    const string LinuxFontFolder = "/usr/share/fonts";
    const int FilesTried = 12;

    // A collection file holds a face for each script or style it serves; none holds anywhere near this many.
    const int FacesInAFile = 64;

    // Chinese is the game's one language written in the characters that several languages share, and collections of
    // them put another language's shapes first.
    static readonly string[] Languages = ["zh-CN"];

    static readonly Dictionary<(string Family, int Weight), Face> Opened = [];
    static readonly Lazy<SKFont[]> Largest = new(OpenLargest);

    public static Glyph? Find(int codePoint, bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = SKFontManager.Default.MatchCharacter(null, style, Languages, codePoint)
            ?? Largest.Value.Where(font => font.ContainsGlyph(codePoint)).MinBy(font => Misfit(font.Typeface, style))?.Typeface;
        if (typeface is null)
            return null;

        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!Opened.TryGetValue(key, out var face))
            Opened[key] = face = new Face(typeface);
        return face.Find(codePoint);
    }

    // Plain letters like the game's own first, then the Simplified Chinese shapes, then the nearest weight.
    static int Misfit(SKTypeface face, SKFontStyle style)
    {
        string family = face.FamilyName;
        bool ornate = family.Contains("Mono") || (family.Contains("Serif") && !family.Contains("Sans"));
        return (ornate ? 4000 : 0) + (family.EndsWith(" SC") ? 0 : 2000) + Math.Abs(face.FontWeight - style.Weight);
    }

    // On Linux nothing answers for the system's fonts. The largest files are those that cover the most scripts.
    static SKFont[] OpenLargest() => !Directory.Exists(LinuxFontFolder) ? [] :
    [
        .. new DirectoryInfo(LinuxFontFolder).EnumerateFiles("*.?t?", new EnumerationOptions { RecurseSubdirectories = true })
            .OrderByDescending(file => file.Length).Take(FilesTried).SelectMany(file => FacesIn(file.FullName)).Select(face => new SKFont(face)),
    ];

    static IEnumerable<SKTypeface> FacesIn(string path)
    {
        for (int index = 0; index < FacesInAFile && SKTypeface.FromFile(path, index) is { } face; index++)
            yield return face;
    }
}
