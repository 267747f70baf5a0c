using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Tavlox.Server.Files;

/// <summary>
/// One folder of art as a zip archive, with a version that changes whenever a file in it does. It is packed as it is
/// read, so that only the archive, well under half the files' size, is held while the server runs.
/// </summary>
sealed class Bundle
{
    public Bundle(string artFolder, string name)
    {
        var folder = Path.Combine(artFolder, name);
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        List<(string Name, byte[] Bytes)> files = [.. paths.Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(artFolder, path).Replace('\\', '/'), File.ReadAllBytes(path)))];
        Name = name;
        Version = Fingerprint(files);
        Archive = Pack(files);
    }

    public string Name { get; }

    public int Version { get; }

    /// <summary>Entries are named from the art folder down, as in "ld_ai/bat.svg".</summary>
    public byte[] Archive { get; }

    static int Fingerprint(List<(string Name, byte[] Bytes)> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (name, bytes) in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"{name}:{bytes.Length}:"));
            hash.AppendData(bytes);
        }

        // Version 0 stands for a bundle that the server did not name.
        return Math.Max(1, BitConverter.ToInt32(hash.GetHashAndReset()) & int.MaxValue);
    }

    static byte[] Pack(List<(string Name, byte[] Bytes)> files)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                using var entry = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
                entry.Write(bytes);
            }
        }

        return buffer.ToArray();
    }
}
