using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Tavlox.Server.Files;

/// <summary>One folder of art as a zip archive, with a version that changes whenever a file in it does.</summary>
sealed class Bundle
{
    readonly List<(string Name, byte[] Bytes)> files;
    readonly Lazy<byte[]> archive;

    public Bundle(string artFolder, string name)
    {
        var folder = Path.Combine(artFolder, name);
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        files = [.. paths.Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(artFolder, path).Replace('\\', '/'), File.ReadAllBytes(path)))];
        archive = new Lazy<byte[]>(Pack);
        Name = name;
        Version = Fingerprint();
    }

    public string Name { get; }

    public int Version { get; }

    /// <summary>Entries are named from the art folder down, as in "ld_ai/bat.svg".</summary>
    public byte[] Archive => archive.Value;

    int Fingerprint()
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

    byte[] Pack()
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
