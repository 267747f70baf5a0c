using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>Whether a moving platform would run into the ground or the level's edge.</summary>
static class WallAhead
{
    // A deck may touch a wall that it slides along; only a move into one counts.
    const float Skin = 0.05f;

    public static bool Blocks(Collider? deck, Vector2 move)
    {
        if (deck is not { Exists: true } || move.LengthSquared == 0)
            return false;

        var bounds = deck.Bounds;
        var size = Vector2.Max(bounds.Size.XY - new Vector2(2 * Skin, 2 * Skin), Vector2.Zero);
        var centre = bounds.Center.XY;
        return Physics.OverlapBox(centre + move, size, 0, Layers.Solid) != null
            && Physics.OverlapBox(centre, size, 0, Layers.Solid) == null;
    }
}
