using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Takes rows of a picture, the first of them at that offset of the array, which holds only until it returns.</summary>
public delegate void RowTaker(byte[] pixels, int offset, int firstRow, int rowCount);

/// <summary>A picture in memory: premultiplied RGBA bytes, top row first.</summary>
public sealed class Texture : IShared
{
    public const int MaxSide = 8192;
    public const int BytesPerPixel = 4;

    static byte[] scratch = [];

    readonly Action<SKCanvas>? paint;
    readonly string? storedAs;
    byte[]? pixels;
    Lazy<byte[]>? paintingAhead;
    Lazy<bool>? storingAhead;
    int changedTop, changedBottom;

    public Texture(int width, int height) => (Width, Height) = (width, height);

    /// <summary>
    /// A picture that is painted only when its pixels are asked for, and need not be kept in memory. With a name, it is
    /// read from the picture store when it is there, and kept there once painted.
    /// </summary>
    internal Texture(int width, int height, Action<SKCanvas> paint, string? storedAs = null) : this(width, height) =>
        (this.paint, this.storedAs) = (paint, storedAs);

    /// <summary>
    /// Set by a host whose device copies each picture that a frame shows as soon as that frame is handed over: a picture
    /// painted only for the device in the first frame of a scene is then painted on a worker thread from the moment it is
    /// made, while the rest of the frame is drawn.
    /// </summary>
    public static bool PaintsAheadOnceMade { get; set; }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => pixels ??= PaintInto(Allocate());

    /// <summary>Whether coordinates beyond the edges wrap around.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether the top-left corner is white, so that plain shapes can share a batch with its pictures.</summary>
    internal bool HasWhiteCorner { get; init; }

    SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
    int ByteCount => Width * Height * BytesPerPixel;
    nint Address => Marshal.UnsafeAddrOfPinnedArrayElement(Pixels, 0);

    /// <summary>Reads a PNG or JPEG; null when the bytes are neither, or describe an absurdly large picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not
            {
                EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg,
                Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide },
            })
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(texture.Info, texture.Address) == SKCodecResult.Success ? texture : null;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }

    /// <summary>The colour at a pixel, counted from the bottom left as on the screen.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan(((Height - 1 - y) * Width + x) * BytesPerPixel);
        float alpha = Math.Max((int)pixel[3], 1);
        return new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, pixel[3] / 255f);
    }

    public Texture Resized(int width, int height) => Cut(new Rect(0, 0, Width, Height), width, height);

    /// <summary>A part of the picture, counted from the bottom left, scaled to a new size.</summary>
    public Texture Cut(Rect part, int width, int height)
    {
        var result = new Texture(width, height);
        using var image = AsImage();
        using var surface = result.OpenSurface();
        surface.Canvas.DrawImage(image, SKRect.Create(part.X, Height - part.Top, part.Width, part.Height),
            SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        GC.KeepAlive(this);
        return result;
    }

    /// <summary>
    /// Starts painting, on a worker thread, the pixels that <see cref="LendPixels"/> will lend next, so that a device
    /// given many new pictures at once has them painted side by side. Only for a picture that is about to be lent. One
    /// kept on disk is read there quickly, a band at a time, and is left alone.
    /// </summary>
    public void PaintAhead()
    {
        if (pixels != null || paint == null || storedAs != null || paintingAhead != null)
            return;

        paintingAhead = WorkAhead.Start(() => PaintInto(new byte[ByteCount]));
    }

    /// <summary>
    /// As <see cref="PaintAhead"/>, for a picture that is to be shown later: one to be kept on disk and not kept yet is
    /// painted into the store, from which it is read when shown, so that no array holds it meanwhile.
    /// </summary>
    internal void PaintAheadOfShowing()
    {
        if (storedAs == null)
            PaintAhead();
        else if (pixels == null && paint != null && storingAhead == null && !PictureStore.Has(storedAs))
            storingAhead = WorkAhead.Start(() => PaintInto(GC.AllocateUninitializedArray<byte>(ByteCount)).Length > 0);
    }

    /// <summary>A worker has started painting it ahead and not yet finished.</summary>
    internal bool IsPaintingAhead =>
        Volatile.Read(ref paintingAhead) is { IsValueCreated: false } || Volatile.Read(ref storingAhead) is { IsValueCreated: false };

    /// <summary>For a device that keeps its own copy. The array may be longer, and holds until the next call.</summary>
    public byte[] LendPixels()
    {
        if (pixels != null || paint == null)
            return Pixels;

        if (Interlocked.Exchange(ref paintingAhead, null) is { } painting)
            return painting.Value;

        // Held only while painted into, so it is not pinned for good: a load that keeps collections out of its first
        // frame can reserve the large heap, where the pinned one is collected whenever it grows.
        if (scratch.Length < ByteCount)
            scratch = new byte[ByteCount];
        Array.Clear(scratch, 0, ByteCount);
        return PaintInto(scratch);
    }

    /// <summary>
    /// For a device that keeps its own copy: hands it these rows. A whole picture kept on disk is read a band of rows at a
    /// time, so that no array need hold it whole while a screen of such pictures is copied; any other comes as
    /// <see cref="LendPixels"/> lends it.
    /// </summary>
    public void LendRows(int first, int count, RowTaker take)
    {
        if (pixels == null && paint != null && storedAs != null && (first, count) == (0, Height))
        {
            // A worker still painting it into the store is joined, not waited for.
            _ = Interlocked.Exchange(ref storingAhead, null)?.Value;
            if (PictureStore.TryReadInBands(storedAs, Width, Height, take))
                return;
        }

        take(LendPixels(), first * Width * BytesPerPixel, first, count);
    }

    /// <summary>Lets go of the array that large pictures were lent in, which holds the largest one lent so far.</summary>
    internal static void ForgetLent() => scratch = [];

    /// <summary>The rows painted since the last call, for the device that keeps a copy.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (changedTop, changedBottom - changedTop);
        changedTop = changedBottom = 0;
        return rows;
    }

    internal void MarkChanged(int top, int bottom)
    {
        changedTop = changedTop == changedBottom ? top : Math.Min(changedTop, top);
        changedBottom = Math.Max(changedBottom, bottom);
    }

    internal SKSurface OpenSurface() => SKSurface.Create(Info, Address, Width * BytesPerPixel);

    /// <summary>A view of the pixels, not a copy: the texture must outlive it.</summary>
    internal SKImage AsImage() => SKImage.FromPixels(Info, Address, Width * BytesPerPixel);

    byte[] Allocate() => GC.AllocateArray<byte>(ByteCount, pinned: true);

    unsafe byte[] PaintInto(byte[] target)
    {
        if (paint == null || (storedAs != null && PictureStore.TryRead(storedAs, Width, Height, target.AsSpan(0, ByteCount))))
            return target;

        bool painted = false;
        fixed (byte* first = target)
        {
            using var surface = SKSurface.Create(Info, (nint)first, Width * BytesPerPixel);
            Log.Guard(() =>
            {
                paint(surface.Canvas);
                painted = true;
            });
        }
        if (painted && storedAs != null)
            PictureStore.Save(storedAs, Width, Height, target.AsSpan(0, ByteCount));
        return target;
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = AsImage();
        using var data = image.Encode(format, quality);
        GC.KeepAlive(this);
        return data.ToArray();
    }
}
