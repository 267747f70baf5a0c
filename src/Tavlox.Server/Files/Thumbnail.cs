/*
 * Keeps one PNG for each level id.
 */
namespace Tavlox.Server.Files;

/// <summary>The picture on a published level's card.</summary>
[PrimaryKey(nameof(LevelId))]
sealed class Thumbnail
{
    public int LevelId { get; init; }
    public byte[] Png { get; set; } = [];

    /// <summary>
    /// Replaces the level's picture or adds a row; saving the context writes it.
    /// </summary>
    public static void Store(GameDb db, int levelId, byte[] png) =>
        (db.Thumbnails.Find(levelId) ?? db.Add(new Thumbnail { LevelId = levelId }).Entity).Png = png;
}
