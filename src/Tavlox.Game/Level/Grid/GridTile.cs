using System.Runtime.CompilerServices;

namespace Tavlox.Level;

/// <summary>One square of the level, with what stands on it.</summary>
public sealed class GridTile(int x, int y)
{
    /// <summary>The column and the row, counted from the lower left.</summary>
    public readonly int x = x, y = y;

    // A crowded level has thousands of squares, most of them empty: what stands on one is kept in it, not in arrays of
    // its own.

    /// <summary>The object registered here, for each object layer.</summary>
    public Layers levelEntities;

    /// <summary>The ground cell of the normal plane and that of the ghost plane.</summary>
    public Planes GroundObject;

    /// <summary>The centre.</summary>
    public Vector2 WorldPos => new(x + 0.5f, y + 0.5f);

    [InlineArray(Settings.layerCount)]
    public struct Layers
    {
        LevelObjectInstance? first;

        /// <summary>The layer that holds the object, or -1.</summary>
        public readonly int IndexOf(LevelObjectInstance placed)
        {
            for (var layer = 0; layer < Settings.layerCount; layer++)
            {
                if (this[layer] == placed)
                    return layer;
            }
            return -1;
        }
    }

    [InlineArray(2)]
    public struct Planes
    {
        LevelGround.Object? first;
    }
}
