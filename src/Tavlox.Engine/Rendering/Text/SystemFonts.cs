using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Looks through the installed fonts for characters that the game's typeface lacks, such as Chinese.</summary>
static class SystemFonts
{
    const string LinuxFontFolder = "/usr/share/fonts";
    const int FilesTried = 12;

    static readonly Dictionary<string, Face> Matched = [];
    static readonly Lazy<Face[]> Largest = new(OpenLargest);

    public static Glyph? Find(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is not { } typeface)
            return Largest.Value.Select(face => face.Find(codePoint)).FirstOrDefault(glyph => glyph != null);

        Matched.TryAdd(typeface.FamilyName, new Face(typeface));
        return Matched[typeface.FamilyName].Find(codePoint);
    }

    // On Linux nothing answers for the system's fonts. The largest files are those that cover the most scripts.
    static Face[] OpenLargest() => !Directory.Exists(LinuxFontFolder) ? [] :
    [
        .. new DirectoryInfo(LinuxFontFolder).EnumerateFiles("*.?t?", new EnumerationOptions { RecurseSubdirectories = true })
            .OrderByDescending(file => file.Length).Take(FilesTried)
            .Select(file => SKTypeface.FromFile(file.FullName)).OfType<SKTypeface>().Select(typeface => new Face(typeface)),
    ];
}
