using System.IO.Compression;

namespace Tavlox.Engine;

/// <summary>The game's files by path, whatever their case: the folder beside the program, overlaid by mounted bundles.</summary>
public static class Content
{
    const long MaxBundleBytes = 256 << 20;

    static readonly Lazy<Dictionary<string, ContentFile>> BuiltIn = new(ScanFolder);
    static readonly Dictionary<string, Dictionary<string, ContentFile>> Bundles = new(StringComparer.OrdinalIgnoreCase);

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Changes whenever a bundle comes or goes, so that handles know to look again.</summary>
    internal static int Version { get; private set; }

    public static ContentFile? Find(string path)
    {
        foreach (var bundle in Bundles.Values)
            if (bundle.TryGetValue(path, out var file))
                return file;
        return BuiltIn.Value.GetValueOrDefault(path);
    }

    public static string? ReadText(string path) => Find(path)?.ReadText();

    /// <summary>Walks the folder beside the program now, which is safe on any thread, rather than at the first look-up.</summary>
    internal static void ListBuiltIn() => _ = BuiltIn.Value;

    /// <summary>The paths of all files below a folder, in order.</summary>
    public static List<string> List(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        return [.. Bundles.Values.Append(BuiltIn.Value).SelectMany(files => files.Keys)
            .Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Distinct(StringComparer.OrdinalIgnoreCase).Order(StringComparer.OrdinalIgnoreCase)];
    }

    /// <summary>
    /// Shows a zip's entries below a folder such as "art/ld_ai", in place of any earlier bundle there.
    /// False, with nothing changed, when the zip is damaged.
    /// </summary>
    public static bool Mount(string folder, byte[] zip)
    {
        try
        {
            Bundles[folder] = Unpack(folder, zip);
            Version++;
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            return false;
        }
    }

    [OnBoot]
    internal static void UnmountAll()
    {
        Bundles.Clear();
        Version++;
    }

    static Dictionary<string, ContentFile> Unpack(string folder, byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        var files = new Dictionary<string, ContentFile>(StringComparer.OrdinalIgnoreCase);
        long room = MaxBundleBytes;
        foreach (var entry in archive.Entries.Where(entry => entry.Name.Length > 0))
        {
            if (entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException("The bundle is too large.");

            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            if (Crc32.Of(bytes) != entry.Crc32)
                throw new InvalidDataException($"{entry.FullName} is not what was packed.");

            string path = $"{folder}/{entry.FullName.Replace('\\', '/')}";
            files[path] = new ContentFile(path, () => bytes);
        }
        return files;
    }

    static Dictionary<string, ContentFile> ScanFolder()
    {
        var files = new Dictionary<string, ContentFile>(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(Folder))
            return files;

        foreach (string file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(Folder, file).Replace('\\', '/');
            files[path] = new ContentFile(path, () => File.ReadAllBytes(file));
        }
        return files;
    }
}
