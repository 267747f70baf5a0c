namespace Tavlox.Engine;

/// <summary>Turns the scene into a draw list. The frame loop does so only for a host that shows it.</summary>
public static class Graphics
{
    public static readonly Color EmptyColor = Color.Hex(0x211A40);

    static readonly List<Renderer> renderers = [];
    static readonly List<Entry> visible = [];
    static Spot[] spots = new Spot[256];
    static long joined;
    static int measuredContent = -1;

    /// <summary>Set by a host that wants <see cref="Frame"/> filled at every step.</summary>
    public static bool DrawsEveryFrame { get; set; }

    public static DrawList Frame { get; } = new();

    /// <summary>Who made the graphics device; empty without one.</summary>
    public static string DeviceVendor { get; set; } = "";

    internal static bool IsDrawing { get; private set; }

    /// <summary>Loads the typeface and the SVG reader ahead of the first frame. Safe on any thread.</summary>
    public static void WarmUp()
    {
        Drawing.WarmUp();
        Font.Bold.WarmUp();
        Font.SemiBold.WarmUp();
    }

    /// <summary>
    /// Fills <see cref="Frame"/> with the scene as it stands. Short of full quality, resized pictures may lag a few frames.
    /// </summary>
    public static DrawList Draw(bool fullQuality = false) => Draw(Frame, include: null, fullQuality);

    internal static void DrawIfShown()
    {
        if (DrawsEveryFrame)
            Draw();
    }

    internal static DrawList Draw(DrawList list, Predicate<Renderer>? include, bool fullQuality)
    {
        Canvas.LayOutAll();
        bool isAfresh = RasterCache.BeginFrame(fullQuality);
        list.Begin(Camera.MainView, Camera.Main?.Background ?? EmptyColor);
        IsDrawing = true;
        Collect(list.View, include);
        visible.Sort();
        // A new scene shows most of its pictures for the first time, and reading them is the larger part of painting them.
        if (isAfresh)
        {
            foreach (var entry in visible)
                entry.Renderer.ReadAhead();
        }
        foreach (var entry in visible)
            DrawOne(entry.Renderer, list);
        visible.Clear();
        IsDrawing = false;
        return list;
    }

    internal static void Add(Renderer renderer)
    {
        if (renderers.Count == spots.Length)
            Array.Resize(ref spots, spots.Length * 2);
        spots[renderers.Count] = Spot.Unknown;
        (renderer.Slot, renderer.Seniority, renderer.Listed) = (renderers.Count, joined++, true);
        renderers.Add(renderer);
    }

    internal static void Remove(Renderer renderer)
    {
        if (!Holds(renderer))
            return;

        renderer.Listed = false;
        var last = renderers[^1];
        spots[renderer.Slot] = spots[last.Slot];
        renderers[last.Slot = renderer.Slot] = last;
        spots[renderers.Count - 1] = default;
        renderers.RemoveAt(renderers.Count - 1);
    }

    /// <summary>Measures a renderer anew when it is next drawn, area and all.</summary>
    internal static void Forget(Renderer renderer)
    {
        if (Holds(renderer))
            spots[renderer.Slot] = Spot.Unknown;
    }

    /// <summary>Places a renderer anew when it is next drawn; its area still holds.</summary>
    internal static void Moved(Renderer renderer)
    {
        if (Holds(renderer))
            spots[renderer.Slot].Stale = true;
    }

    static bool Holds(Renderer renderer) => renderer.Listed;

    static void Collect(in CameraView view, Predicate<Renderer>? include)
    {
        ForgetAllOnNewContent();
        var window = new CullWindow(view);
        for (var i = 0; i < renderers.Count; i++)
        {
            ref var spot = ref spots[i];
            var renderer = renderers[i];
            if (spot.Stale)
            {
                if (!spot.MayShowMoved(window) || !renderer.Measure(ref spot))
                    continue;
            }
            else if (spot.Blank || !window.MayShow(spot))
                continue;

            if (!renderer.ShowsIn(view) || include?.Invoke(renderer) == false)
                continue;

            long layer = SortingLayers.IndexOf(renderer.SortingLayer) + (renderer.Overlay ? SortingLayers.Names.Count : 0);
            visible.Add(new Entry((layer << 32) + renderer.SortingOrder, renderer.Depth, renderer));
        }
    }

    // Pictures may take other sizes when the content changes: renderers then measure their areas again.
    static void ForgetAllOnNewContent()
    {
        if (measuredContent == Content.Version)
            return;

        measuredContent = Content.Version;
        for (var i = 0; i < renderers.Count; i++)
            spots[i] = Spot.Unknown;
    }

    static void DrawOne(Renderer renderer, DrawList list)
    {
        list.ResetState();
        if (!renderer.Overlay)
            Place(renderer, list);
        try
        {
            renderer.DrawInto(list);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    // One unchanged since it was measured is placed as measured, without reading its transform again.
    static void Place(Renderer renderer, DrawList list)
    {
        if (Holds(renderer) && !spots[renderer.Slot].Stale)
            list.Matrix = list.View.ToScreen(renderer.Flat, renderer.Depth);
        else
            list.Place(renderer.Placement);
    }

    [OnBoot]
    internal static void Reset()
    {
        foreach (var renderer in renderers)
            renderer.Listed = false;
        renderers.Clear();
        Array.Clear(spots);
        measuredContent = -1;
        (DrawsEveryFrame, DeviceVendor) = (false, "");
    }

    /// <summary>Layer and order decide; then the farther comes first; then the one enabled earlier.</summary>
    readonly record struct Entry(long Rank, float Depth, Renderer Renderer) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Renderer.Seniority.CompareTo(other.Renderer.Seniority);
    }
}
