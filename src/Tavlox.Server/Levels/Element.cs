namespace Tavlox.Server.Levels;

/// <summary>A placed object, a ground cell or a pipe. The game hands out the ids, which count within one level.</summary>
[PrimaryKey(nameof(LevelId), nameof(Id))]
sealed record Element
{
    public const int MainLayer = 2;
    public const int FrontLayer = 3;

    const int BaseWeight = 400;

    public int LevelId { get; init; }
    public int Id { get; init; }

    /// <summary>The id of its catalogue entry.</summary>
    public int Type { get; init; }

    public int Layer { get; set; }
    public int Health { get; set; }
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>1, or -1 when mirrored.</summary>
    public float Flip { get; set; }

    public float Rotation { get; set; }

    /// <summary>1 on, 2 off.</summary>
    public int Gravity { get; set; }

    public float MoveSpeed { get; set; }
    public float FireSpeed { get; set; }
    public int VariantId { get; set; }
    public MissionRights Rights { get; set; }
    public string? Program { get; set; }
    public string? PipePath { get; set; }

    /// <summary>Whether it came out of the owner's inventory, and so goes back there. A copied level's objects did not.</summary>
    public bool FromInventory { get; set; }

    public int Weigh() => BaseWeight + (Program?.Length ?? 0) + (PipePath?.Length ?? 0);
}
