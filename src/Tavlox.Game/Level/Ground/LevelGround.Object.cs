namespace Tavlox.Level;

public sealed partial class LevelGround
{
    /// <summary>One painted cell of ground. It draws nothing: the pieces are traced around the cells.</summary>
    public sealed partial class Object
    {
        public const int FullHealth = 5;

        public static HashSet<Object> Instances { get; } = [];

        /// <summary>The cells painted, and those erased, since the last save.</summary>
        public static HashSet<Object> InstancesToCreate { get; } = [];

        public static HashSet<Object> InstancesToDelete { get; } = [];

        /// <summary>Grows with every cell that comes or goes, so that work on unchanged ground can be skipped.</summary>
        public static int Revision { get; private set; }

        readonly GridTile tile;

        public int ID { get; }
        public int Health { get; private set; }

        /// <summary>The plane: <see cref="NormalPlane"/> or <see cref="GhostPlane"/>.</summary>
        public int Ghost { get; }

        /// <summary>The column and row, which is also where the lower left corner lies in the world.</summary>
        public Vector2 Pos => new(tile.x, tile.y);

        /// <summary>The corners around the centre: four for a square, three for a slope.</summary>
        public IReadOnlyList<Vector2> Points { get; private set; } = CellShape.Square;

        public bool UsedForOutline { get; set; }

        /// <summary>Paints a new cell on a tile whose slot for that plane is free.</summary>
        public Object(GridTile tile, int ghost) : this(tile, ghost, Settings.levelData.NewElementId(), FullHealth) =>
            InstancesToCreate.Add(this);

        Object(GridTile tile, int ghost, int id, int health)
        {
            (this.tile, Ghost, ID, Health) = (tile, ghost, id, health);
            tile.GroundObject[ghost]?.Delete();
            tile.GroundObject[ghost] = this;
            GeneratePoints();
            Instances.Add(this);
            Revision++;
        }

        /// <summary>Brings back a saved cell, in place of any on its tile. A cell that lies off the grid is skipped.</summary>
        public static Object? Load(Data data) =>
            GridManager.Instance.GridTileFromWorldPos(data.pos) is { } tile && data.ghost is NormalPlane or GhostPlane
                ? new Object(tile, data.ghost, data.iD, data.health)
                : null;

        public Data SaveData() =>
            new()
            {
                iD = ID,
                health = Health,
                pos = Pos,
                ghost = Ghost,
                groundPolygonId = Settings.levelData.lastGroundPolygonId
            };

        public void GeneratePoints() => Points = CellShape.Of(tile, Ghost);

        public void ReInitialize()
        {
            UsedForOutline = false;
            GeneratePoints();
        }

        public void TakeDamage(int value, DamageType damageType)
        {
            if (damageType is DamageType.WeaponAmmo or DamageType.Explosion)
                Health -= value;
            if (Health < 1)
                Delete();
        }

        /// <summary>Erases the cell, and queues that for the server unless it never heard of the cell.</summary>
        public void Delete()
        {
            if (!InstancesToCreate.Remove(this))
                InstancesToDelete.Add(this);
            DeleteLocal();
        }

        public void DeleteLocal()
        {
            if (tile.GroundObject[Ghost] == this)
                tile.GroundObject[Ghost] = null;
            Instances.Remove(this);
            Revision++;
        }

        public static void ReInitializeAll()
        {
            foreach (var cell in Instances)
                cell.ReInitialize();
        }

        public static void DeleteAll() => Instances.ToList().ForEach(cell => cell.Delete());
        public static void DeleteLocalAll() => Instances.ToList().ForEach(cell => cell.DeleteLocal());
        public static List<Data> SaveAllData() => [.. Instances.Select(cell => cell.SaveData())];

        /// <summary>Replaces all cells. What was queued concerned the old ones, such as those shot away in a test.</summary>
        public static void LoadAll(IEnumerable<Data> cells)
        {
            DeleteLocalAll();
            ClearQueues();
            foreach (var data in cells)
                Load(data);
        }

        [OnBoot]
        public static void Reset()
        {
            Instances.Clear();
            ClearQueues();
            Revision++;
        }

        static void ClearQueues()
        {
            InstancesToCreate.Clear();
            InstancesToDelete.Clear();
        }
    }
}
