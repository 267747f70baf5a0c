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
    const int ShelfStep = 8;

    static readonly List<Texture> Pages = [];

    // Pages let go by a clearing, wiped again when they are next needed, so that reopening a scene makes none afresh.
    static readonly Stack<Texture> Spares = [];
    static readonly List<Shelf> Shelves = [];
    static int nextShelfTop;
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
        if (Shelves.FindLast(shelf => shelf.Page == Pages[0]) is { } lowest)
        {
            int bottom = lowest.Top + lowest.Height;
            Pages[0].Pixels.AsSpan((WhiteSide * RowBytes)..(bottom * RowBytes)).Clear();
            Pages[0].MarkChanged(WhiteSide, bottom);
            for (int i = Pages.Count - 1; i > 0 && Spares.Count < MaxPages; i--)
                Spares.Push(Pages[i]);
            Pages.RemoveRange(1, Pages.Count - 1);
        }
        Shelves.Clear();
        nextShelfTop = WhiteSide;
    }

    /// <summary>Finds room and lets the caller paint there, clipped, with the origin at the picture's top left.</summary>
    public static TextureRegion Add<T>(int width, int height, T state, Action<SKCanvas, T> paint)
    {
        var (page, box) = FindRoom(width, height);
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
        var (page, box) = FindRoom(width, height);
        int rowBytes = width * Texture.BytesPerPixel;
        for (int row = 0; row < height; row++)
            pixels.Slice(row * rowBytes, rowBytes).CopyTo(page.Pixels.AsSpan((box.Top + row) * RowBytes + box.Left * Texture.BytesPerPixel));
        return Placed(page, box);
    }

    static (Texture Page, SKRectI Box) FindRoom(int width, int height)
    {
        var shelf = FindShelf(width + 2, height + 2);
        var box = SKRectI.Create(shelf.Used + 1, shelf.Top + 1, width, height);
        shelf.Used += width + 2;
        return (shelf.Page, box);
    }

    static TextureRegion Placed(Texture page, SKRectI box)
    {
        RepeatEdges(page, box);
        page.MarkChanged(box.Top - 1, box.Bottom + 1);

        const float across = PageWidth, down = PageHeight;
        return new TextureRegion(page, box.Left / across, box.Top / down, box.Right / across, box.Bottom / down);
    }

    static Shelf FindShelf(int width, int height)
    {
        int step = height > 128 ? ShelfStep * 4 : ShelfStep;
        height = (height + step - 1) / step * step;
        foreach (var shelf in Shelves)
            if (shelf.Height == height && shelf.Used + width <= PageWidth)
                return shelf;

        if (Pages.Count == 0 || nextShelfTop + height > PageHeight)
            AddPage();
        Shelves.Add(new Shelf(Pages[^1], nextShelfTop, height));
        nextShelfTop += height;
        return Shelves[^1];
    }

    static Texture AddPage()
    {
        var page = Spares.TryPop(out var spare) ? Wiped(spare) : NewPage();
        Pages.Add(page);
        nextShelfTop = WhiteSide;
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

    sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
