namespace Tavlox.Level;

/// <summary>What a <see cref="Tile"/> looks like and how it collides.</summary>
public sealed class TileDataTavlox
{
    public Sprite? Sprite;
    public CollisionType Collision;
    public PhysicsMaterial? PhysicsMaterial;
    public bool IsTrigger;

    /// <summary>In degrees.</summary>
    public float Rotation;

    public bool isLadder;
}
