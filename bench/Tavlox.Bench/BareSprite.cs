using Vector2 = System.Numerics.Vector2;

namespace Tavlox.Bench;

/// <summary>
/// A quad of a draw list as a sprite batch draws it: the pixels of a texture it shows, the screen's point where their top
/// left corner lands, a turn and a scale. Screen points are measured down from the top, as a sprite batch measures them.
/// </summary>
readonly record struct BareSprite(int SourceX, int SourceY, int SourceWidth, int SourceHeight,
    Vector2 Position, float Rotation, Vector2 Scale, uint Color)
{
    // How far from square or from flat a quad may be and still be drawn as a sprite, as a share of its sides.
    const float Tolerance = 1e-3f;

    /// <summary>The sprite that paints the same as the quad a, b, c, d (corners in order), if a sprite batch can.</summary>
    public static BareSprite? Of(DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d, Texture texture, int screenHeight)
    {
        if (a.Color != b.Color || a.Color != c.Color || a.Color != d.Color)
            return null;

        Vector2 Screen(DrawVertex vertex) => new(vertex.X, screenHeight - vertex.Y);
        var (origin, along, across) = (Screen(a), Screen(b) - Screen(a), Screen(d) - Screen(a));
        if (Vector2.Distance(Screen(c), origin + along + across) > Tolerance * (along.Length() + across.Length()))
            return null;

        var (alongUv, acrossUv) = (new Vector2(b.U - a.U, b.V - a.V), new Vector2(d.U - a.U, d.V - a.V));
        // A plain shape takes its colour from one white texel.
        if (alongUv == Vector2.Zero && acrossUv == Vector2.Zero)
            return Stretched(origin, along, across, Texel(a.U, texture.Width), Texel(a.V, texture.Height), 1, 1, a.Color);

        // The texture's rows must run along one side and its columns along the other.
        if (alongUv.Y != 0 || acrossUv.X != 0)
        {
            (along, across, alongUv, acrossUv) = (across, along, acrossUv, alongUv);
            if (alongUv.Y != 0 || acrossUv.X != 0)
                return null;
        }
        if (alongUv.X == 0 || acrossUv.Y == 0)
            return null;

        // The sprite starts at the corner of the least u and v, whichever corner of the quad that is.
        var corner = origin + (alongUv.X < 0 ? along : Vector2.Zero) + (acrossUv.Y < 0 ? across : Vector2.Zero);
        var (u, v) = (Math.Min(a.U, a.U + alongUv.X), Math.Min(a.V, a.V + acrossUv.Y));
        var (width, height) = (Texels(Math.Abs(alongUv.X), texture.Width), Texels(Math.Abs(acrossUv.Y), texture.Height));
        return Stretched(corner, along * MathF.Sign(alongUv.X), across * MathF.Sign(acrossUv.Y),
            Texel(u, texture.Width), Texel(v, texture.Height), width, height, a.Color);
    }

    static BareSprite? Stretched(Vector2 corner, Vector2 along, Vector2 across, int x, int y, int width, int height, uint color)
    {
        if (MathF.Abs(Vector2.Dot(along, across)) > Tolerance * along.Length() * across.Length() || along == Vector2.Zero)
            return null;

        var rotation = MathF.Atan2(along.Y, along.X);
        // A sprite batch mirrors a sprite by a negative scale.
        var mirrored = along.X * across.Y - along.Y * across.X < 0;
        var scale = new Vector2(along.Length() / width, (mirrored ? -1 : 1) * across.Length() / height);
        return new BareSprite(x, y, width, height, corner, rotation, scale, color);
    }

    static int Texel(float coordinate, int size) => (int)MathF.Round(coordinate * size);

    static int Texels(float span, int size) => Math.Max(1, (int)MathF.Round(span * size));
}
