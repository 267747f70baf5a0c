namespace Tavlox.Testing;

/// <summary>A date and time that only moves when it is told to.</summary>
public sealed class ManualClock : TimeProvider
{
    long ticks = new DateTime(2030, 3, 12, 9, 0, 0, DateTimeKind.Utc).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
