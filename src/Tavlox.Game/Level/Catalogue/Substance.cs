namespace Tavlox.Level;

/// <summary>What an object is made of.</summary>
public sealed class Substance : IShared
{
    /// <summary>The catalogue. A level object's substance id is a position in it, and 0 is the default.</summary>
    public static List<Substance> substanceList = [];

    public int id;
    public string name = "default";

    /// <summary>Impact damage below this is absorbed.</summary>
    public float solidity = 100;

    /// <summary>The factor of the damage that is not absorbed.</summary>
    public float resistanceCoef = 1;

    /// <summary>The factor of physical forces.</summary>
    public float physicReactionSensibility = 1;

    public PhysicsMaterial? materialPhysic;

    [OnBoot]
    public static void Reset() => substanceList = [];
}
