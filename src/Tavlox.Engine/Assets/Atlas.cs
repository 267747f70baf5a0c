using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavlox.Engine;

/// <summary>Packs small pictures onto shared pages, so that a frame needs few batches.</summary>
static class Atlas
{
    public const int MaxPictureSide = 400;
    const int PageWidth = 1024, PageHeight = 1024;
    const int RowBytes = PageWidth * Texture.BytesPerPixel;
    const int MaxPages = 12;
    const int WhiteSide = 4;

    static readonly List<Texture> Pages = [];

    // Pages let go by a clearing, wiped again when they are next needed, so that reopening a scene makes none afresh.
    static readonly Stack<Texture> Spares = [];
    static readonly List<Skyline> Skylines = [];
    static int pageLimit = MaxPages;
    static int framesSinceCleared;

    public static readonly Vector2 WhiteCorner = new(WhiteSide / 2f / PageWidth, WhiteSide / 2f / PageHeight);

    public static Texture FirstPage => Pages.Count > 0 ? Pages[0] : AddPage();

    /// <summary>Starts afresh once old sizes have filled too many pages. True when every region has become void.</summary>
    public static bool ClearIfFull()
    {
        framesSinceCleared++;
        if (Pages.Count <= pageLimit)
            return false;

        // Full again at once: what is on screen needs this much.
        pageLimit = framesSinceCleared < 60 ? Pages.Count + 1 : MaxPages;
        Clear();
        return true;
    }

    /// <summary>Makes every region void. The first page is wiped and used again.</summary>
    public static void Clear()
    {
        framesSinceCleared = 0;
        if (Skylines.Count > 0)
        {
            int bottom = Skylines[0].Bottom;
            Pages[0].Pixels.AsSpan((WhiteSide * RowBytes)..(bottom * RowBytes)).Clear();
            Pages[0].MarkChanged(WhiteSide, bottom);
            for (int i = Pages.Count - 1; i > 0 && Spares.Count < MaxPages; i--)
                Spares.Push(Pages[i]);
            Pages.RemoveRange(1, Pages.Count - 1);
            Skylines.RemoveRange(1, Skylines.Count - 1);
            Skylines[0] = new Skyline(Pages[0]);
        }
    }

    /// <summary>Finds room and lets the caller paint there, clipped, with the origin at the picture's top left.</summary>
    public static TextureRegion Add<T>(int width, int height, T state, Action<SKCanvas, T> paint)
    {
        var (page, box) = FindBox(width, height);
        using (var surface = page.OpenSurface())
        {
            surface.Canvas.ClipRect(box);
            surface.Canvas.Translate(box.Left, box.Top);
            paint(surface.Canvas, state);
        }
        return Placed(page, box);
    }

    /// <summary>Finds room for a picture painted elsewhere, its premultiplied rows top first, and copies it there.</summary>
    public static TextureRegion Add(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var (page, box) = FindBox(width, height);
        int rowBytes = width * Texture.BytesPerPixel;
        for (int row = 0; row < height; row++)
            pixels.Slice(row * rowBytes, rowBytes).CopyTo(page.Pixels.AsSpan((box.Top + row) * RowBytes + box.Left * Texture.BytesPerPixel));
        return Placed(page, box);
    }

    // A pixel of room on every side, for the picture's repeated edges.
    static (Texture Page, SKRectI Box) FindBox(int width, int height)
    {
        var (page, spot) = FindRoom(width + 2, height + 2);
        return (page, SKRectI.Create(spot.X + 1, spot.Y + 1, width, height));
    }

    static TextureRegion Placed(Texture page, SKRectI box)
    {
        RepeatEdges(page, box);
        page.MarkChanged(box.Top - 1, box.Bottom + 1);

        const float across = PageWidth, down = PageHeight;
        return new TextureRegion(page, box.Left / across, box.Top / down, box.Right / across, box.Bottom / down);
    }

    static (Texture Page, (int X, int Y) Spot) FindRoom(int width, int height)
    {
        foreach (var skyline in Skylines)
            if (skyline.TryPlace(width, height, out var spot))
                return (skyline.Page, spot);

        var page = AddPage();
        return Skylines[^1].TryPlace(width, height, out var first) ? (page, first) : throw new ArgumentException("Too large for a page");
    }

    static Texture AddPage()
    {
        var page = Spares.TryPop(out var spare) ? Wiped(spare) : NewPage();
        Pages.Add(page);
        Skylines.Add(new Skyline(page));
        return page;
    }

    static Texture NewPage()
    {
        var page = new Texture(PageWidth, PageHeight) { HasWhiteCorner = true };
        for (int row = 0; row < WhiteSide; row++)
            page.Pixels.AsSpan(row * RowBytes, WhiteSide * Texture.BytesPerPixel).Fill(255);
        return page;
    }

    // Only the white corner lies above the first shelf.
    static Texture Wiped(Texture page)
    {
        page.Pixels.AsSpan((WhiteSide * RowBytes)..).Clear();
        page.MarkChanged(WhiteSide, PageHeight);
        return page;
    }

    // Filtering reads half a pixel beyond a picture; with its own edge there, tiles meet without a seam.
    static void RepeatEdges(Texture page, SKRectI box)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan());
        for (int row = box.Top * PageWidth; row < box.Bottom * PageWidth; row += PageWidth)
        {
            pixels[row + box.Left - 1] = pixels[row + box.Left];
            pixels[row + box.Right] = pixels[row + box.Right - 1];
        }
        int first = box.Top * PageWidth + box.Left - 1, last = first + (box.Height - 1) * PageWidth;
        pixels.Slice(first, box.Width + 2).CopyTo(pixels[(first - PageWidth)..]);
        pixels.Slice(last, box.Width + 2).CopyTo(pixels[(last + PageWidth)..]);
    }

    /// <summary>
    /// The top edge of what a page holds, as runs of columns at one height. A picture goes where its bottom stays highest,
    /// so that pictures of every height share rows, where a shelf for each height would leave most of the page empty.
    /// </summary>
    sealed class Skyline(Texture page)
    {
        readonly List<(int X, int Y, int Width)> runs = [(0, WhiteSide, PageWidth)];

        public Texture Page { get; } = page;

        /// <summary>The first row below everything placed.</summary>
        public int Bottom { get; private set; } = WhiteSide;

        public bool TryPlace(int width, int height, out (int X, int Y) spot)
        {
            int best = -1, bestTop = int.MaxValue;
            for (int i = 0; i < runs.Count && runs[i].X + width <= PageWidth; i++)
            {
                int top = TopOver(i, width);
                if (top + height <= PageHeight && top < bestTop)
                    (best, bestTop) = (i, top);
            }
            spot = best < 0 ? default : (runs[best].X, bestTop);
            if (best >= 0)
                Raise(best, width, bestTop + height);
            return best >= 0;
        }

        int TopOver(int first, int width)
        {
            int top = 0;
            for (int i = first, right = runs[first].X + width; i < runs.Count && runs[i].X < right; i++)
                top = Math.Max(top, runs[i].Y);
            return top;
        }

        void Raise(int first, int width, int bottom)
        {
            Bottom = Math.Max(Bottom, bottom);
            int left = runs[first].X, right = left + width;
            int last = first;
            while (last < runs.Count && runs[last].X + runs[last].Width <= right)
                last++;
            if (last < runs.Count && runs[last].X < right)
                runs[last] = (right, runs[last].Y, runs[last].X + runs[last].Width - right);
            runs.RemoveRange(first, last - first);
            runs.Insert(first, (left, bottom, width));
            Merge(first);
        }

        void Merge(int at)
        {
            if (at + 1 < runs.Count && runs[at + 1].Y == runs[at].Y)
            {
                runs[at] = (runs[at].X, runs[at].Y, runs[at].Width + runs[at + 1].Width);
                runs.RemoveAt(at + 1);
            }
            if (at > 0 && runs[at - 1].Y == runs[at].Y)
            {
                runs[at - 1] = (runs[at - 1].X, runs[at - 1].Y, runs[at - 1].Width + runs[at].Width);
                runs.RemoveAt(at);
            }
        }
    }
}
