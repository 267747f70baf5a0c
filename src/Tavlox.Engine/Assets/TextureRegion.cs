namespace Tavlox.Engine;

/// <summary>A rectangle of a texture, in coordinates from 0 to 1 with V running down.</summary>
readonly record struct TextureRegion(Texture Texture, float Left, float Top, float Right, float Bottom)
{
    public static TextureRegion Whole(Texture texture) => new(texture, 0, 0, 1, 1);

    /// <summary>The coordinates of a point given in fractions of the region from its bottom left.</summary>
    public Vector2 At(float x, float y) => new(Left + (Right - Left) * x, Bottom + (Top - Bottom) * y);
}
