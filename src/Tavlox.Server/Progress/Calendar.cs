namespace Tavlox.Server.Progress;

/// <summary>Days and months as running numbers. Both turn over at midnight UTC.</summary>
static class Calendar
{
    public static int Day(DateTime time) => DateOnly.FromDateTime(time).DayNumber;

    public static int Month(DateTime time) => time.Year * 12 + time.Month;
}
