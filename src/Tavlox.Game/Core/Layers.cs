namespace Tavlox.Core;

/// <summary>The game's physics layers, the masks made of them, and which of them touch.</summary>
public static class Layers
{
    /// <summary>Sensors, pickups and anything else that is not stood on.</summary>
    public const int Default = 0;

    /// <summary>Found only by a query that names it, and touches nothing: the editor's placement squares.</summary>
    public const int IgnoreRaycast = LayerMask.UnseenLayer;

    public const int UI = 5;

    /// <summary>Ground, pipes and crates. Only these walls can be climbed, and only these bodies pushed.</summary>
    public const int Platforms = 8;

    public const int Player = 9;
    public const int OneWayPlatforms = 11;

    /// <summary>What enemies shoot.</summary>
    public const int Projectiles = 12;

    public const int Enemies = 13;
    public const int PlayerProjectiles = 14;

    /// <summary>Blocks and carries like a platform, but can be neither climbed nor pushed.</summary>
    public const int SmoothPlatforms = 15;

    /// <summary>Characters walk through its solid colliders; its triggers still notice them.</summary>
    public const int NoCollisionWithCharacters = 16;

    public const int NoCollision = 17;
    public const int MovingPlatforms = 18;
    public const int MovingOneWayPlatforms = 20;
    public const int LevelLimit = 29;

    const int FirstPlan = 22;

    /// <summary>What the editor picks on, one layer for each of a level's object layers.</summary>
    public static readonly LayerMask Plans = LayerMask.Of(Plan(0), Plan(1), Plan(2), Plan(3));

    /// <summary>What blocks a character from every side.</summary>
    public static readonly LayerMask Walls = LayerMask.Of(Platforms, SmoothPlatforms, MovingPlatforms);

    public static readonly LayerMask OneWay = LayerMask.Of(OneWayPlatforms, MovingOneWayPlatforms);
    public static readonly LayerMask Standable = Walls | OneWay;

    /// <summary>What nothing can be summoned into.</summary>
    public static readonly LayerMask Solid = LayerMask.Of(Platforms, LevelLimit);

    /// <summary>Everything that takes part in play: the mask for a query that wants no particular layer.</summary>
    public static readonly LayerMask InPlay = ~(Plans | LayerMask.Of(IgnoreRaycast, UI, NoCollision));

    // Apart from these, every two layers in play touch.
    static readonly (int, int)[] PassThrough =
    [
        (Projectiles, Projectiles), (Projectiles, PlayerProjectiles), (PlayerProjectiles, PlayerProjectiles),
        (LevelLimit, Projectiles), (LevelLimit, PlayerProjectiles), (LevelLimit, Player),
    ];

    public static int Plan(int objectLayer) => FirstPlan + objectLayer;

    [OnBoot]
    internal static void InstallCollisionMatrix()
    {
        for (var a = 0; a < LayerMask.LayerCount; a++)
        {
            for (var b = a; b < LayerMask.LayerCount; b++)
                Physics.IgnoreLayerCollision(a, b, !InPlay.Contains(a) || !InPlay.Contains(b) || PassesThrough(a, b));
        }
    }

    static bool PassesThrough(int a, int b) => PassThrough.Contains((a, b)) || PassThrough.Contains((b, a));
}
