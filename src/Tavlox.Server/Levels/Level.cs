namespace Tavlox.Server.Levels;

/// <summary>A level's own settings. What stands in it is its <see cref="LevelBody"/>.</summary>
[Index(nameof(OwnerId), nameof(Kind))]
sealed class Level
{
    public const int MaxNameLength = 15;
    public const int MaxMissionId = 999;

    /// <summary>The ids between the missions' and this one are kept for the levels that come with the game.</summary>
    public const int FirstPlayerLevelId = 100_001;

    public const int NewWidth = 150;
    public const int NewHeight = 50;
    public const int MaxAmbience = 4;

    // In tiles. An object's centre or an outline may stick out of the grid a little.
    const int Margin = 16;
    const int MaxWeight = 16 << 20;

    public int Id { get; init; }
    public LevelKind Kind { get; set; }

    /// <summary>Null for missions and for the levels that come with the game.</summary>
    public string? OwnerId { get; init; }

    public string Name { get; set; } = "Untitled";

    /// <summary>The slot on the owner's map, or a mission's place on its island; from 1.</summary>
    public int MapIndex { get; set; }

    public Universe Universe { get; set; } = Universe.Forest;
    public int Theme { get; set; }
    public int Ambience { get; set; }
    public int Width { get; set; } = NewWidth;
    public int Height { get; set; } = NewHeight;
    public string Variables { get; set; } = "[]";
    public int LastElementId { get; set; }
    public int LastPolygonId { get; set; }
    public DateTime CreatedAt { get; init; }
    public int? CopiedFromId { get; init; }

    /// <summary>
    /// The first draft of which this level is a copy, or a publication, or a copy of a publication: one level for its
    /// players' rewards, whatever its publication id. Null for a level that is its own origin.
    /// </summary>
    public int? OriginId { get; init; }

    public int Origin => OriginId ?? Id;

    /// <summary>
    /// For a level copied from a template or a mission before such a copy was a level of its own, and for what it became,
    /// the lineage that it shared then with the other copies: a player paid under that lineage was paid for this level.
    /// </summary>
    public int? FormerOriginId { get; init; }

    /// <summary>Roughly the bytes that the level's body takes on the wire.</summary>
    public int Weight { get; set; }

    /// <summary>For a level that comes with the game, the fingerprint of what it was built from.</summary>
    public string? SeedHash { get; set; }

    public bool Holds(float x, float y) => x >= -Margin && x <= Width + Margin && y >= -Margin && y <= Height + Margin;

    public void Grow(int bytes)
    {
        Refusal.If(bytes > 0 && Weight + bytes > MaxWeight, "The level is full.");
        Weight += bytes;
    }

    public void CopySettingsFrom(Level source)
    {
        (Name, Universe, Theme, Ambience) = (source.Name, source.Universe, source.Theme, source.Ambience);
        (Width, Height, Variables) = (source.Width, source.Height, source.Variables);
        (LastElementId, LastPolygonId, Weight) = (source.LastElementId, source.LastPolygonId, source.Weight);
    }
}
