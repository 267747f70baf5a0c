namespace Tavlox.Blocks;

/// <summary>The ids by which a program names something other than a placed object, whose own id is positive.</summary>
public static class UnitId
{
    public const int Player = 0;
    public const int None = -1;
    public const int Self = -2;
    public const int Every = -3;
    public const int Any = -4;
    public const int Enemy = -5;
    public const int Object = -6;
    public const int Player2 = -7;
    public const int Player3 = -8;
    public const int Player4 = -9;

    public static bool IsGroup(int id) => id is Every or Any;

    /// <summary>Whether the id is set and yet has no placed object behind it.</summary>
    public static bool IsSpecial(int id) => id < 1 && id != None;
}
