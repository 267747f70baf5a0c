namespace Tavlox.Core;

/// <summary>The tags that the game gives to scene objects.</summary>
public static class Tags
{
    public const string Player = "Player";

    /// <summary>The level's start.</summary>
    public const string Logic = "Logic";

    public const string Tile = "Tile";
    public const string Helper = "Helper";

    /// <summary>Closes on a character without crushing it.</summary>
    public const string Door = "Door";

    /// <summary>Neither hurt nor hit by shots.</summary>
    public const string Weapon = "Weapon";

    /// <summary>Shots fly through it, and it does no impact damage.</summary>
    public const string NoShootable = "noShootable";

    /// <summary>Stops shots without being hurt.</summary>
    public const string BlockShoot = "BlockShoot";

    public const string Undamageable = "Undamageable";
    public const string Layers = "Layers";
    public const string LevelBounds = "LevelBounds";
}
