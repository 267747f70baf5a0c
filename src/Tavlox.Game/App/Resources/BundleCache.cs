/*
 * Stores each bundle as a zip named after its name and version, such as ld_ai.7.zip, so a new
 * version number misses the old file.
 */
namespace Tavlox.App;

/// <summary>The downloaded bundles in the data folder: one version of each.</summary>
static class BundleCache
{
    static string Folder => DataFolder.PathOf("bundles");

    public static byte[]? Read(string name, int version)
    {
        try
        {
            return File.Exists(PathOf(name, version)) ? File.ReadAllBytes(PathOf(name, version)) : null;
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            // An unreadable file counts as a missing one, which sends the caller to the download.
            return null;
        }
    }

    public static void SetAside(string name, int version) => AtomicFile.SetAside(PathOf(name, version), "it does not unpack");

    public static void Write(string name, int version, byte[] zip)
    {
        // Older versions go only once the new one is on disk.
        if (!AtomicFile.TryWrite(PathOf(name, version), zip))
            return;

        try
        {
            // The dot after the name keeps skin_part from matching skin_part_thumbnail.6.zip.
            foreach (var older in Directory.GetFiles(Folder, $"{name}.*.zip").Except([PathOf(name, version)]))
                File.Delete(older);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning("error while clearing old asset bundles verions from the cache");
        }
    }

    static string PathOf(string name, int version) => Path.Combine(Folder, $"{name}.{version}.zip");
}
