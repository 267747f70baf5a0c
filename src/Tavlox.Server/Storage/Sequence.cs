namespace Tavlox.Server.Storage;

/// <summary>Hands out numbers that are never used twice, even after what they named is deleted.</summary>
[PrimaryKey(nameof(Name))]
sealed class Sequence
{
    public required string Name { get; init; }
    public int Last { get; set; }

    public static int Next(GameDb db, string name, int first) =>
        ++(db.Sequences.Find(name) ?? db.Add(new Sequence { Name = name, Last = first - 1 }).Entity).Last;
}
