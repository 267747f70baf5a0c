namespace Tavlox.Engine;

/// <summary>The date and time of day, from a source that can be replaced.</summary>
public static class Clock
{
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;
    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    [OnBoot]
    internal static void Reset() => Source = TimeProvider.System;
}
