namespace Tavlox.Objects;

/// <summary>The names of creatures' parts, so that one clip fits them all. A figure has only some of them.</summary>
static class Bones
{
    /// <summary>The whole figure, turning about the point between its feet.</summary>
    public const string Rig = "rig";

    public const string Torso = "body", Head = "head", Jaw = "jaw", Tail = "tail";

    /// <summary>What it bears on its back: spines, a shell, a sack.</summary>
    public const string Mane = "mane";

    // The front arm holds the weapon.
    public const string ArmFront = "armFront", ArmBack = "armBack";
    public const string LegFront = "legFront", LegBack = "legBack";
    public const string WingFront = "wingFront", WingBack = "wingBack";

    /// <summary>Hidden but for the wind-up of an attack, and for the moment at which it hurts.</summary>
    public const string Alert = "alert", Strike = "strike";

    public static string ParentOf(string bone) => bone switch
    {
        Torso or LegFront or LegBack => Rig,
        Jaw => Head,
        _ => Torso,
    };
}
