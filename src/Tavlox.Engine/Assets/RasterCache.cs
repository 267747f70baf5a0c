using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Turns drawings into pixels at the size they are shown, and forgets the sizes that are no longer used.</summary>
static class RasterCache
{
    const float MinScale = 1 / 16f;
    const int MaxSide = 2560;
    const int IdleFrames = 120;

    // While a zoom passes through many sizes, only so many pixels are painted anew in a frame; the rest is stretched.
    const int PixelsPerFrame = 400_000;

    // Above this many pixels a side, the steps between sizes are twice as wide.
    const int CoarseSide = 600;

    // A picture of more pixels a side, while it grows or shrinks, is stretched until it has kept a size for some frames.
    const int CostlySide = 256, SettlingFrames = 6;

    // Below this opacity a sharper picture does not show: one that fades out as it grows, as the curtain's face does, would
    // otherwise be painted at its largest size for a frame or two in which it can hardly be seen.
    const float FaintAlpha = 1 / 16f;

    static readonly List<Drawing> Cached = [];

    // Small pictures painted on workers for a later frame, each in an array of its own until a shared page takes it. They
    // outlive one change of scene, as they are mostly for the first frame of the next.
    static readonly Dictionary<(Drawing, float, RasterKind), SmallAhead> SmallPaintedAhead = [];
    static int frame, sceneIndex;
    static long pixelBudget;
    static bool isFullQuality, isNewScene;

    /// <summary>True when every picture is to be painted afresh.</summary>
    public static bool BeginFrame(bool fullQuality)
    {
        pixelBudget = PixelsPerFrame;
        bool sceneChanged = sceneIndex != Scene.ActiveIndex;
        if (sceneChanged)
            ForgetSmallAheadBefore(sceneIndex);
        (sceneIndex, isFullQuality, isNewScene) = (Scene.ActiveIndex, fullQuality, sceneChanged);
        if (sceneChanged)
        {
            Atlas.Clear();
            Texture.ForgetLent();
            LetGoOfUnshown();
        }
        bool isAfresh = sceneChanged || Atlas.ClearIfFull();
        if (isAfresh)
        {
            GlyphCache.Clear();
            Forget(static raster => raster.Region.Texture.HasWhiteCorner);
        }
        if (++frame % IdleFrames == 0)
            Forget(static raster => !raster.Region.Texture.HasWhiteCorner && !raster.AwaitsShowing && frame - raster.LastUsedFrame > IdleFrames);
        return isAfresh;
    }

    /// <summary>Whether a picture shown at this opacity keeps the size it has, stretched, rather than be painted anew.</summary>
    public static bool IsFaint(float alpha) => alpha < FaintAlpha;

    /// <summary>
    /// The drawing's pixels, for showing at so many screen pixels to one of its own. A faint one is painted only when it
    /// has none yet.
    /// </summary>
    public static TextureRegion Get(Drawing drawing, float shownScale, RasterKind kind, bool faint = false) =>
        GetExact(drawing, drawing.IsSoft ? 1 : StepFor(shownScale, drawing.LongSide), kind, faint);

    /// <summary>At that very scale, as soon as a frame has time to paint it.</summary>
    public static TextureRegion GetExact(Drawing drawing, float scale, RasterKind kind, bool faint = false)
    {
        // Most sprites are drawn many times a frame at one size, and never held twice at a size.
        if (drawing.LastUsed is { } last && last.Scale == scale && last.Kind == kind)
        {
            last.LastUsedFrame = frame;
            return last.Region;
        }

        var (best, isPainting) = Nearest(drawing, scale, kind);
        if (best == null || (best.Scale != scale && !isPainting && IsTimeToRepaint(drawing, best.Scale, scale) && !faint))
            best = Paint(drawing, scale, kind, best);
        (best.LastUsedFrame, best.AwaitsShowing) = (frame, false);
        drawing.LastUsed = best;
        return best.Region;
    }

    /// <summary>
    /// Has a worker paint the drawing for showing at that scale later, and keeps the pixels until they are first shown, the
    /// scene changes or another size is asked for: the device may have let go of its copy of a size shown before. Only a
    /// host whose device copies what a frame shows has them painted; one kept on disk is read from there when shown, and a
    /// small one goes on a shared page when shown: it is painted into an array of its own, which the shared page copies.
    /// </summary>
    public static void PaintAhead(Drawing drawing, float shownScale, RasterKind kind)
    {
        var scale = drawing.IsSoft ? 1 : StepFor(shownScale, drawing.LongSide);
        var (width, height) = (Pixels(drawing.Size.X * scale), Pixels(drawing.Size.Y * scale));
        if (!Texture.PaintsAheadOnceMade)
            return;
        if (kind != RasterKind.Repeating && Math.Max(width, height) <= Atlas.MaxPictureSide)
        {
            PaintSmallAhead(new Job(drawing, width, height, kind == RasterKind.Silhouette), scale, kind);
            return;
        }

        // Only the latest size is kept waiting: a window being resized asks for many.
        foreach (var other in drawing.Rasters)
            other.AwaitsShowing &= other.Kind != kind;
        var raster = drawing.Rasters.Find(raster => raster.Kind == kind && raster.Scale == scale);
        raster ??= Paint(drawing, scale, kind, standIn: null);
        raster.Region.Texture.PaintAheadOfShowing();
        raster.AwaitsShowing = true;
    }

    /// <summary>
    /// Rounds a scale up to 1, 1.25, 1.5 or 1.75 times a power of two, which the usual window sizes hit exactly.
    /// </summary>
    public static float StepFor(float scale, float side)
    {
        const float tolerance = 0.98f;
        scale = scale > MinScale ? MathF.Min(scale, MaxSide) * tolerance : MinScale;
        float octave = MathF.ScaleB(1, MathF.ILogB(scale));
        float step = octave / (side * scale > CoarseSide ? 2 : 4);
        return MathF.Min(MathF.Ceiling(scale / step) * step, MaxSide / side);
    }

    // A size still being painted on a worker is passed over while another can stand in for it.
    static (Raster? Nearest, bool IsPainting) Nearest(Drawing drawing, float scale, RasterKind kind)
    {
        Raster? best = null;
        var isPainting = false;
        foreach (var raster in drawing.Rasters)
        {
            if (raster.Kind != kind)
                continue;
            isPainting |= !raster.IsReady;
            if (best == null || IsBetter(raster, best, scale))
                best = raster;
        }
        return (best, isPainting);
    }

    static bool IsBetter(Raster raster, Raster than, float scale) =>
        raster.IsReady != than.IsReady ? raster.IsReady : MathF.Abs(raster.Scale - scale) < MathF.Abs(than.Scale - scale);

    static bool IsTimeToRepaint(Drawing drawing, float paintedScale, float scale)
    {
        if (drawing.Wanted.Scale != scale)
            drawing.Wanted = (scale, frame);

        float side = drawing.LongSide * scale;
        bool isFarOff = side <= CoarseSide && (scale > 2 * paintedScale || paintedScale > 2 * scale);
        bool canWait = side > CostlySide && !isFarOff && frame - drawing.Wanted.SinceFrame < SettlingFrames;
        return isFullQuality || (pixelBudget > 0 && !canWait);
    }

    static Raster Paint(Drawing drawing, float scale, RasterKind kind, Raster? standIn)
    {
        var job = new Job(drawing, Pixels(drawing.Size.X * scale), Pixels(drawing.Size.Y * scale), kind == RasterKind.Silhouette);
        pixelBudget -= job.Width * job.Height;

        // A picture kept on disk goes to the device from there a band at a time, and so is held in memory nowhere else;
        // on a shared page its pixels would be held for as long as the game runs, and the page beside them.
        var stored = PictureStore.NameFor(drawing, job.Width, job.Height, kind);
        bool shared = kind != RasterKind.Repeating && Math.Max(job.Width, job.Height) <= Atlas.MaxPictureSide && stored == null;
        var region = shared
            ? PlaceShared(job, scale, kind)
            : TextureRegion.Whole(new Texture(job.Width, job.Height, job.Paint, stored) { Repeats = kind == RasterKind.Repeating });
        if (drawing.Rasters.Count == 0)
            Cached.Add(drawing);
        var raster = new Raster(scale, kind, region) { LastUsedFrame = frame };
        drawing.Rasters.Add(raster);
        if (shared || !Texture.PaintsAheadOnceMade || isFullQuality)
            return raster;

        // A new scene's first frame makes many large pictures, which are painted side by side while it is drawn. A picture
        // that a scene already shows is painted at its new size on a worker, and its old size stands in until then, so
        // that the device does not hold the frame up to paint it.
        if (isNewScene || standIn != null)
            region.Texture.PaintAhead();
        return isNewScene || raster.IsReady || standIn == null ? raster : standIn;
    }

    /// <summary>Whether a small picture of the drawing waits, painted ahead, for a shared page to take it.</summary>
    internal static bool HasSmallPaintedAhead(Drawing drawing) =>
        SmallPaintedAhead.Any(entry => entry.Key.Item1 == drawing && entry.Value.Pixels.IsValueCreated);

    static void PaintSmallAhead(Job job, float scale, RasterKind kind)
    {
        var key = (job.Drawing, scale, kind);
        if (!SmallPaintedAhead.ContainsKey(key))
            SmallPaintedAhead[key] = new SmallAhead(WorkAhead.Start(job.PaintAlone), Scene.ActiveIndex);
    }

    // A picture painted ahead is only copied; one that its worker has not finished is painted here, as any other.
    static TextureRegion PlaceShared(Job job, float scale, RasterKind kind)
    {
        if (SmallPaintedAhead.Remove((job.Drawing, scale, kind), out var ahead) && ahead.Pixels.IsValueCreated)
            return Atlas.Add(job.Width, job.Height, ahead.Pixels.Value);
        return Atlas.Add(job.Width, job.Height, job, static (canvas, job) => job.Paint(canvas));
    }

    static void ForgetSmallAheadBefore(int scene)
    {
        foreach (var (key, ahead) in SmallPaintedAhead)
        {
            if (ahead.Scene != scene)
                SmallPaintedAhead.Remove(key);
        }
    }

    static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));

    static void LetGoOfUnshown()
    {
        foreach (var drawing in Cached)
            drawing.Rasters.ForEach(static raster => raster.AwaitsShowing = false);
    }

    static void Forget(Predicate<Raster> isStale)
    {
        foreach (var drawing in Cached)
        {
            drawing.Rasters.RemoveAll(isStale);
            drawing.LastUsed = null;
        }
        Cached.RemoveAll(static drawing => drawing.Rasters.Count == 0);
    }

    readonly record struct Job(Drawing Drawing, int Width, int Height, bool Silhouette)
    {
        public void Paint(SKCanvas canvas) => Drawing.Paint(canvas, Width, Height, Silhouette);

        public unsafe byte[] PaintAlone()
        {
            var pixels = new byte[Width * Height * Texture.BytesPerPixel];
            fixed (byte* first = pixels)
            {
                using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul),
                    (nint)first, Width * Texture.BytesPerPixel);
                Paint(surface.Canvas);
            }
            return pixels;
        }
    }

    // Ordered while that scene was active.
    readonly record struct SmallAhead(Lazy<byte[]> Pixels, int Scene);
}
