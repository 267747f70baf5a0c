using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>
/// Keeps the pixels of the larger pictures on disk between runs, so that the screens met at every launch do not wait for
/// their backdrops and cards to be painted. A file is named after the drawing's content, its size and the painter's version, so a
/// changed picture finds no file and is painted afresh.
/// </summary>
public static class PictureStore
{
    // Smaller pictures cost less to paint than to look for.
    const int FewestPixels = 128 * 128;
    const long DefaultMaxBytes = 48 << 20;
    const int HeaderBytes = 16;
    const string Extension = ".pixels";
    const string DraftExtension = ".new";

    // A draft this old belongs to no save still under way.
    static readonly TimeSpan DraftLifetime = TimeSpan.FromMinutes(1);

    // "TVPX", then the width, the height and the checksum of the pixels.
    const uint Magic = 0x58505654;

    // The engine's own build counts too, since an update may change how it paints.
    static readonly string PainterVersion = typeof(SKCanvas).Assembly.GetName().Version + "/" +
        typeof(Svg.Skia.SKSvg).Assembly.GetName().Version + "/" + typeof(PictureStore).Module.ModuleVersionId;

    // Large pictures are read for the device in bands of this many bytes at most, or of one row when a row is longer.
    const int BandBytes = 256 << 10;
    static byte[] band = [];

    static string? folder;
    static Func<bool> serves = static () => false;

    /// <summary>The newest files are kept up to this many bytes; a backdrop the size of the window is a few megabytes.</summary>
    internal static long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Keeps pictures in the folder from now on, for the frames in which <paramref name="when"/> holds.</summary>
    public static void Open(string folder, Func<bool> when) => (PictureStore.folder, serves) = (folder, when);

    /// <summary>The file name for a drawing's pixels at a size, or none when the store is not keeping pictures now.</summary>
    internal static string? NameFor(Drawing drawing, int width, int height, RasterKind kind)
    {
        if (folder == null || width * height < FewestPixels || !serves())
            return null;

        var key = Encoding.UTF8.GetBytes($"{PainterVersion}\n{drawing.Identity}\n{width}x{height}\n{kind}");
        return Convert.ToHexStringLower(SHA256.HashData(key).AsSpan(0, 16)) + Extension;
    }

    /// <summary>Whether a file of that name is kept, sound or not.</summary>
    internal static bool Has(string name) => folder != null && File.Exists(Path.Combine(folder, name));

    /// <summary>Fills the pixels from the file of that name; false, with the pixels cleared, when there is none that fits.</summary>
    internal static bool TryRead(string name, int width, int height, Span<byte> pixels)
    {
        try
        {
            using var file = File.OpenHandle(Path.Combine(folder!, name));
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.GetLength(file) != HeaderBytes + pixels.Length || !ReadAll(file, header, 0))
                return false;
            uint checksum = BinaryPrimitives.ReadUInt32LittleEndian(header[12..]);
            if (!header.SequenceEqual(Header(width, height, checksum)))
                return false;
            // Two games on one folder, or a write cut short, can leave a file of the right size with the wrong pixels.
            if (ReadAll(file, pixels, HeaderBytes) && Checksum(pixels) == checksum)
                return true;
            pixels.Clear();
            return false;
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            return false;
        }
    }

    /// <summary>
    /// Hands over the pixels of the file of that name a band of rows at a time. Whether the file was sound is known only
    /// once the last band is checked: on false the rows handed over were wrong, and are to be handed over again.
    /// </summary>
    internal static bool TryReadInBands(string name, int width, int height, RowTaker take)
    {
        if (folder == null)
            return false;

        int rowBytes = width * Texture.BytesPerPixel, bandRows = Math.Clamp(BandBytes / rowBytes, 1, height);
        if (band.Length < bandRows * rowBytes)
            band = new byte[bandRows * rowBytes];
        try
        {
            using var file = File.OpenHandle(Path.Combine(folder, name));
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.GetLength(file) != HeaderBytes + (long)rowBytes * height || !ReadAll(file, header, 0))
                return false;
            uint checksum = BinaryPrimitives.ReadUInt32LittleEndian(header[12..]);
            if (!header.SequenceEqual(Header(width, height, checksum)))
                return false;

            uint crc = uint.MaxValue;
            for (int first = 0; first < height; first += bandRows)
            {
                int rows = Math.Min(bandRows, height - first);
                var pixels = band.AsSpan(0, rows * rowBytes);
                if (!ReadAll(file, pixels, HeaderBytes + (long)first * rowBytes))
                    return false;
                crc = Checksum(crc, pixels);
                take(band, 0, first, rows);
            }
            return ~crc == checksum;
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            return false;
        }
    }

    /// <summary>Writes the pixels under that name. A picture that cannot be kept is only painted again next time.</summary>
    internal static void Save(string name, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var path = Path.Combine(folder!, name);
        // Another game on the same folder may be writing the same picture at once.
        var draft = $"{path}.{Guid.NewGuid():N}{DraftExtension}";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var file = File.OpenHandle(draft, FileMode.CreateNew, FileAccess.Write))
            {
                RandomAccess.Write(file, Header(width, height, Checksum(pixels)), 0);
                RandomAccess.Write(file, pixels, HeaderBytes);
            }
            File.Move(draft, path, overwrite: true);
            ForgetTheOldest();
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning($"A picture could not be kept in {folder}: {failure.Message}");
            // On a full disk the draft would only keep it full.
            TryDelete(draft);
        }
        SweepDrafts();
    }

    static byte[] Header(int width, int height, uint checksum)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(12), checksum);
        return header;
    }

    // The processor's own CRC-32C reads a window-sized picture in a few milliseconds, where a table takes ten times as long.
    static uint Checksum(ReadOnlySpan<byte> pixels) => ~Checksum(uint.MaxValue, pixels);

    // A band's rows are whole pixels, so every band but the last is whole words too and the sum runs on across bands.
    static uint Checksum(uint crc, ReadOnlySpan<byte> pixels)
    {
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(pixels))
            crc = BitOperations.Crc32C(crc, word);
        foreach (byte rest in pixels[(pixels.Length & ~7)..])
            crc = BitOperations.Crc32C(crc, rest);
        return crc;
    }

    static bool ReadAll(SafeFileHandle file, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            int read = RandomAccess.Read(file, into, offset);
            if (read == 0)
                return false;
            into = into[read..];
            offset += read;
        }
        return true;
    }

    static void ForgetTheOldest()
    {
        long bytes = 0;
        foreach (var file in new DirectoryInfo(folder!).GetFiles("*" + Extension).OrderByDescending(file => file.LastWriteTimeUtc))
            if ((bytes += file.Length) > MaxBytes)
                file.Delete();
    }

    // Drafts left by a game that stopped while saving, also those of the builds that gave every draft the same name.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Files are dated by the computer's clock, so their age is read by it too.")]
    static void SweepDrafts()
    {
        try
        {
            var before = DateTime.UtcNow - DraftLifetime;
            foreach (var file in new DirectoryInfo(folder!).EnumerateFiles("*" + Extension + "*" + DraftExtension))
                if (file.LastWriteTimeUtc < before)
                    TryDelete(file.FullName);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
        }
    }

    [OnBoot]
    internal static void Close() => (folder, serves, MaxBytes) = (null, static () => false, DefaultMaxBytes);
}
