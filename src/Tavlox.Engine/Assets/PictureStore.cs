using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>
/// Keeps the pixels of large pictures on disk between runs, so that the screens met at every launch do not wait for
/// their backdrops to be painted. A file is named after the drawing's content, its size and the painter's version, so a
/// changed picture finds no file and is painted afresh.
/// </summary>
public static class PictureStore
{
    // The oldest files give way beyond this; a backdrop the size of the window is a few megabytes.
    internal const int MaxPictures = 16;
    const int HeaderBytes = 16;
    const string Extension = ".pixels";

    // "TVPX", then the width and the height.
    const uint Magic = 0x58505654;

    static readonly string PainterVersion = typeof(SKCanvas).Assembly.GetName().Version + "/" +
        typeof(Svg.Skia.SKSvg).Assembly.GetName().Version;

    static string? folder;
    static Func<bool> serves = static () => false;

    /// <summary>Keeps pictures in the folder from now on, for the frames in which <paramref name="when"/> holds.</summary>
    public static void Open(string folder, Func<bool> when) => (PictureStore.folder, serves) = (folder, when);

    /// <summary>The file name for a drawing's pixels at a size, or none when the store is not keeping pictures now.</summary>
    internal static string? NameFor(Drawing drawing, int width, int height, RasterKind kind)
    {
        if (folder == null || !serves())
            return null;

        var key = Encoding.UTF8.GetBytes($"{PainterVersion}\n{drawing.Identity}\n{width}x{height}\n{kind}");
        return Convert.ToHexStringLower(SHA256.HashData(key).AsSpan(0, 16)) + Extension;
    }

    /// <summary>Fills the pixels from the file of that name; false, with the pixels untouched, when there is none that fits.</summary>
    internal static bool TryRead(string name, int width, int height, Span<byte> pixels)
    {
        try
        {
            using var file = File.OpenHandle(Path.Combine(folder!, name));
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.GetLength(file) != HeaderBytes + pixels.Length || !ReadAll(file, header, 0)
                || !header.SequenceEqual(Header(width, height)))
                return false;
            if (ReadAll(file, pixels, HeaderBytes))
                return true;
            pixels.Clear();
            return false;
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
        var draft = path + ".new";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var file = File.OpenHandle(draft, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(file, Header(width, height), 0);
                RandomAccess.Write(file, pixels, HeaderBytes);
            }
            File.Move(draft, path, overwrite: true);
            ForgetTheOldest();
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning($"A picture could not be kept in {folder}: {failure.Message}");
        }
    }

    static byte[] Header(int width, int height)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
        return header;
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
        var kept = new DirectoryInfo(folder!).GetFiles("*" + Extension);
        foreach (var old in kept.OrderByDescending(file => file.LastWriteTimeUtc).Skip(MaxPictures))
            old.Delete();
    }

    [OnBoot]
    static void Close() => (folder, serves) = (null, static () => false);
}
