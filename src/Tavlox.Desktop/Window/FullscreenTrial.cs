using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>
/// Watches a request for the full screen. Only the window manager grants one, and some never do, or give a smaller
/// window: the request stands only once the window really covers the display, and is given up after a while.
/// </summary>
sealed class FullscreenTrial(Vector2Int display, double startedAt)
{
    // A window manager that grants it does so within a few frames; this leaves room for a slow one.
    public const double PatienceSeconds = 1.5;

    public enum Verdict { Waiting, Granted, Refused }

    public Vector2Int Display => display;

    public Verdict Judge(Vector2Int window, double now) =>
        window == display ? Verdict.Granted : now - startedAt >= PatienceSeconds ? Verdict.Refused : Verdict.Waiting;

    /// <summary>
    /// The window to fall back on: the one the player asked for when it fits inside the display with room for its frame,
    /// else the largest offered size that does, else what is left of the display.
    /// </summary>
    public static Vector2Int WindowThatFits(Vector2Int wanted, Vector2Int display, IEnumerable<Vector2Int> offered)
    {
        bool Fits(Vector2Int size) => size.X < display.X && size.Y < display.Y;

        if (Fits(wanted))
            return wanted;
        return offered.Where(Fits).OrderByDescending(size => size.X * size.Y).Cast<Vector2Int?>().FirstOrDefault()
            ?? new Vector2Int(Math.Min(wanted.X, display.X), Math.Min(wanted.Y, display.Y));
    }
}
