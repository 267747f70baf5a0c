using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>The levels of the day, and the server's clock as local time.</summary>
public sealed record DailyLevels(List<LevelData>? Levels, DateTime ServerDate);
