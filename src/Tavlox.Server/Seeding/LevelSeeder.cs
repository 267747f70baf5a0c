/*
 * Compares the level files with the levels seeded before, by a hash kept on each seeded level. Run
 * skips files whose hash is known, has LevelFile read the others and passes them to Store, which
 * updates the level, its mission and either its publication or its body. Levels whose file is gone
 * are removed at the end, after all files have passed their checks.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tavlox.Server.Seeding;

/// <summary>Brings the levels that come with the game in line with content/levels. Their plays and ratings are kept.</summary>
static class LevelSeeder
{
    public static void Run(GameDb db, GameCatalogue catalogue, string contentFolder, DateTime now)
    {
        var seeded = db.Levels.Where(level => level.SeedHash != null).ToList();

        // A level takes its objects' sizes and start programs from the catalogue, so it is rebuilt when that changes.
        var catalogueHash = SHA256.HashData(Encoding.UTF8.GetBytes(WireJson.Write(catalogue.Objects)));
        var paths = new Dictionary<int, string>();
        var files = Directory.GetFiles(Path.Combine(contentFolder, "levels"), "*.txt", SearchOption.AllDirectories);
        foreach (var path in files.Order(StringComparer.Ordinal))
        {
            var picture = Path.ChangeExtension(path, ".png");
            var png = File.Exists(picture) ? File.ReadAllBytes(picture) : [];
            // Covers the catalogue's objects, the text and the picture, so a change to any of them
            // rebuilds the level. The path is left out: a file that is only moved or renamed
            // counts as unchanged.
            var hash = Convert.ToHexString(SHA256.HashData([.. catalogueHash, .. File.ReadAllBytes(path), .. png]));

            var unchanged = seeded.Find(known => known.SeedHash == hash);
            var file = unchanged is null ? new LevelFile(path, File.ReadAllLines(path), catalogue) : null;
            var id = unchanged?.Id ?? file!.Id;
            // Unchanged files are entered too, or the removal at the end would take their levels.
            // Two files with the same id stop the run here.
            if (!paths.TryAdd(id, path))
                throw new ContentException($"{path}: {paths[id]} has the same id");
            // Matches only a level that exists and has no seed hash; a missing level passes.
            if (db.Levels.Find(id) is { SeedHash: null })
                throw new ContentException($"{path}: a designer has made a mission with the same id on this server");
            if (file is not null)
                Store(db, file, png, now).SeedHash = hash;
        }

        db.RemoveRange(seeded.Where(level => !paths.ContainsKey(level.Id)));
    }

    static Level Store(GameDb db, LevelFile file, byte[] png, DateTime now)
    {
        // Reusing the row keeps its id and creation time when the content changes.
        var level = db.Levels.Find(file.Id) ?? db.Add(new Level { Id = file.Id, CreatedAt = now }).Entity;
        level.CopySettingsFrom(file.Settings);
        (level.Kind, level.MapIndex) = (file.Settings.Kind, file.Settings.MapIndex);
        StoreMission(db, level, file.Mission);

        if (level.Kind == LevelKind.Published)
        {
            Publish(db, level, file, png);
        }
        else
        {
            // A level that is no longer published loses its publication. ExecuteDelete runs in the
            // database at once, whereas rows added to the context wait for a save.
            db.Publications.Where(publication => publication.LevelId == level.Id).ExecuteDelete();
            file.Body.CopyInto(db, level);
        }

        return level;
    }

    static void Publish(GameDb db, Level level, LevelFile file, byte[] png)
    {
        var publication = db.Publications.Find(level.Id) ?? db.Add(new Publication
        {
            LevelId = level.Id,
            Level = level,
            AuthorName = Publication.HouseAuthor,
            ListedDay = Publication.Timeless,
        }).Entity;
        (publication.Tags, publication.Featured) = (file.Tags, file.Featured);
        publication.Rename(level.Name);
        publication.Replace(db, file.Body);
        // Without a picture the stored thumbnail is left as it is.
        if (png.Length > 0)
            Thumbnail.Store(db, level.Id, png);
    }

    static void StoreMission(GameDb db, Level level, Mission? mission)
    {
        // The old mission goes even when there is no new one, so a level that stops being a
        // mission keeps none.
        db.Missions.Where(old => old.LevelId == level.Id).ExecuteDelete();
        if (mission is null)
            return;

        mission.Level = level;
        db.Add(mission);
    }
}
