/*
 * Holds one placeable object, tells which universes it belongs to and shapes it for the game.
 * ObjectFiles fills the init-only properties while the catalogue loads, and ToJson later renames
 * them to the wire names.
 */
namespace Tavlox.Server.Catalogue;

/// <summary>One kind of thing that can be placed in a level.</summary>
sealed record ObjectEntry(int Id, string Name, ObjectType Type)
{
    public const int StartId = 1001;
    public const int GroundId = 2001;
    public const int PipeId = 3001;

    public int Width { get; init; }
    public int Height { get; init; }
    public Universe Universe { get; init; }
    public Quality Quality { get; init; }
    public int Position { get; init; }
    public bool IsConsumable { get; init; }
    public int StarterStock { get; init; }
    public int Health { get; init; }
    public int Mass { get; init; }
    public int Gravity { get; init; }
    public int Speed { get; init; }
    /// <summary>
    /// The substance's place in the list, counted from 1, or 0 when the entry names none.
    /// </summary>
    public int SubstanceId { get; init; }
    public string[] Tags { get; init; } = [];
    public string Program { get; init; } = "[]";

    /// <summary>
    /// Tundo takes the default arm, and so would All and ForestAndCastle.
    /// </summary>
    public static int FinishId(Universe universe) => universe switch
    {
        Universe.Forest => 1602,
        Universe.Castle => 1702,
        _ => 1002,
    };

    /// <summary>
    /// Expects one of the three level universes. A ForestAndCastle object passes for Forest and
    /// Castle and fails for Tundo; an All object passes for each.
    /// </summary>
    public bool IsIn(Universe universe) =>
        Universe == Universe.All || Universe == universe || (Universe == Universe.ForestAndCastle && universe != Universe.Tundo);

    /// <summary>
    /// unlockLevel, unlockedPrice and quantityCoef are the same for each object, as the entry has
    /// no figures for them.
    /// </summary>
    public object ToJson() => new
    {
        idInfoElement = Id,
        keyName = Name,
        sizeX = Width,
        sizeY = Height,
        type = (int)Type,
        unlockLevel = 1,
        unlockedPrice = 0,
        quality = (int)Quality,
        quantityCoef = 1,
        isConsumable = WireJson.Flag(IsConsumable),
        tags = WireJson.Write(Tags),
        universe = (int)Universe,
        health = Health,
        mass = Mass,
        gravity = Gravity,
        speed = Speed,
        apiInfoSubstanceIdInfoSubstance = SubstanceId,
        positionInInventory = Position,
        ApiPrefab = new { codeBlock = Program },
    };
}
