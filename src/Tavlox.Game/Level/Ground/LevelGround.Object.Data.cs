/*
 * Carries one cell between the live ground and its saved form: SaveData fills it, and Load reads
 * back all but groundPolygonId.
 */
namespace Tavlox.Level;

public sealed partial class LevelGround
{
    public sealed partial class Object
    {
        /// <summary>The save record of a ground cell.</summary>
        public sealed class Data
        {
            public int iD;
            public int health;
            public Vector2 pos;
            public int ghost;
            public int groundPolygonId;
        }
    }
}
