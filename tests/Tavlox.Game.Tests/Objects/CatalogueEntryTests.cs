/*
 * Sweeps the catalogue three times: it plays and resets entries, looks for their pictures and
 * texts, and compares templates with their clones. The first sweep uses one Playground per
 * universe and hands each name to PlayAndReset, which compares what Describe returns before and
 * after play. The other two gather the entries of all universes and call LevelObject.InitializeAll
 * before they read thumbnails or templates. Assert.All goes on after a failure, so one run names
 * all the entries that fail.
 */
using System.Reflection;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

/// <summary>What must hold for everything that the catalogue offers.</summary>
public class CatalogueEntryTests
{
    const int Column = 20;

    [Theory]
    [InlineData(Universe.forest)]
    [InlineData(Universe.tundo)]
    [InlineData(Universe.castle)]
    public void Every_entry_is_placed_played_and_reset_without_a_trace(Universe universe)
    {
        using var level = new Playground(universe);

        // What the forest has is tried there.
        var inForest = Main.LevelObject[(int)Universe.forest].Select(entry => entry.idBrickParent).ToHashSet();
        // Tiles, pipes and logic are left out. Elsewhere than in the forest, entries whose
        // idBrickParent the forest also has are dropped, so one shared by forest and castle is
        // played only in the forest.
        var entries = LevelManager.LevelObjectCur
            .Where(entry => entry.type is not (BrickType.TILE or BrickType.PIPE or BrickType.LOGIC))
            .Where(entry => universe == Universe.forest || !inForest.Contains(entry.idBrickParent)).ToList();

        // Assert.All passes on an empty list, so a filter that lets nothing through has to fail
        // here.
        Assert.NotEmpty(entries);
        Assert.All(entries.ConvertAll(entry => entry.readableName), name => PlayAndReset(level, name));
    }

    [Fact]
    public void Every_entry_has_its_pictures_and_its_texts_in_every_language()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        // An idBrickParent that occurs in several universes is checked once.
        var entries = Main.LevelObject.SelectMany(universe => universe).DistinctBy(entry => entry.idBrickParent).ToList();
        LevelObject.InitializeAll(entries);
        var languages = Array.ConvertAll([.. Localisation.Languages], code => Content.ReadText($"text/{code}.tsv"));
        // The line break before and the tab after make the whole key match: a row for "Axe_desc"
        // does not count as one for "Axe".
        bool IsTranslated(string term) => languages.All(table => table!.Contains($"\n{term}\t"));

        Assert.All(entries.Where(entry => entry.type is not (BrickType.TILE or BrickType.PIPE)), entry =>
        {
            var name = entry.readableName;
            Assert.True(entry.thumbnail is { Exists: true }, $"{name} has no thumbnail");
            // A renderer without a sprite passes; only a sprite that is set but does not exist
            // fails.
            Assert.All(entry.templateObject!.GetAllInChildren<SpriteRenderer>(includeInactive: true),
                picture => Assert.False(picture.Sprite is { Exists: false }, $"{name} lacks {picture.Sprite?.Name}"));
            Assert.True(IsTranslated(name) && IsTranslated(name + "_desc"), $"{name} lacks a text");
        });
    }

    [Fact]
    public void Every_entry_clones_field_by_field_into_a_tree_of_its_own()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var entries = Main.LevelObject.SelectMany(universe => universe).DistinctBy(entry => entry.idBrickParent).ToList();
        LevelObject.InitializeAll(entries);

        Assert.All(entries.Where(entry => entry.templateObject != null), entry =>
        {
            var template = entry.templateObject!;
            var (originals, copies) = (Parts(template), Parts(template.CloneDormant()));
            // Compares by identity, so a copy that merely equals its original is not taken for the
            // original itself.
            var inOriginal = originals.ToHashSet(ReferenceEqualityComparer.Instance);

            // Zip stops at the shorter list without a word, so both lists must first agree in
            // length, order and types.
            Assert.Equal(originals.ConvertAll(part => part.GetType()), copies.ConvertAll(part => part.GetType()));
            foreach (var (original, copy) in originals.Zip(copies))
            {
                foreach (var field in Fields(original.GetType()))
                {
                    var (was, now) = (field.GetValue(original), field.GetValue(copy));
                    var where = $"{entry.readableName}: {field.DeclaringType!.Name}.{field.Name}";
                    // A copy may share objects from outside the template, but a field that holds
                    // one of the template's own parts would let the clone change the template.
                    Assert.False(now != null && inOriginal.Contains(now), $"{where} points into the template");
                    // Equal values are asked only of primitives, enums and strings; a reference
                    // may rightly differ, because the clone has parts of its own.
                    if (IsPlainlyCopied(field))
                        Assert.True(Equals(was, now), $"{where} is {now}, not {was}");
                }
            }
        });
    }

    /// <summary>
    /// Lists an object, then its components, then each child's subtree, so equal trees give parts
    /// in matching positions.
    /// </summary>
    static List<object> Parts(SceneObject root) =>
        [root, .. root.Components, .. root.Children.SelectMany(child => Parts(child))];

    static IEnumerable<FieldInfo> Fields(Type type)
    {
        // GetFields leaves out the private fields of base types, so each level of the hierarchy is
        // asked for its own; DeclaredOnly keeps a field from coming twice.
        for (var level = type; level != null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(
                         BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
        }
    }

    // A public field that can be set and is not marked otherwise is always copied.
    static bool IsPlainlyCopied(FieldInfo field) =>
        field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(NotCopiedAttribute))
        && (field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string));

    static void PlayAndReset(Playground level, string name)
    {
        // The log is shared by the whole sweep, so only the entries added from here on are judged.
        var logged = level.Game.LogEntries.Count;
        var placed = level.Put(name, Column);
        level.Wait(0.5f);
        // Taken after half a second, so that the entry has settled before it is described.
        var before = Describe(placed);

        // The hero first runs at the entry from two columns to its left, then drops onto it from
        // above.
        level.Play().HeroAt(Column - 2).Wait(0.5f).Run(Key.D, 0.6f).HeroAt(placed.x, placed.y + 2.5f).Wait(1.5f);
        // Damage equal to its full health, past any shield, makes the reset bring back a destroyed
        // entry too; one without Health skips this.
        placed.Get<Health>()?.TakeDamage(placed.health, null, ignoreShield: true);
        level.Wait(0.2f).Edit();
        var after = Describe(placed);
        var leftovers = LevelManager.RootTemp.SceneObject.Children.Count;
        // Deleted before the checks, so that a failing entry does not stand in the column when the
        // next one is placed.
        LevelManager.Delete(placed);

        Assert.Equal(before, after);
        // Nothing temporary may remain, and entries that change time or gravity must have put them
        // back.
        Assert.Equal((0, 1, Vector2.Down), (leftovers, Time.Scale, Physics.Gravity.Normalized));
        Assert.DoesNotContain(level.Game.LogEntries.Skip(logged),
            entry => entry.Severity >= LogSeverity.Warning && !entry.Message.Contains("no player character alive"));
    }

    /// <summary>
    /// Turns the visible state into lines, so that a failure shows which one differs. Positions are
    /// rounded to two decimals: 20.001 and 20.004 both read 20.00. Only running colliders are
    /// listed, so one left switched off shows up as a missing line.
    /// </summary>
    static List<string> Describe(LevelObjectInstance placed)
    {
        var (obj, place) = (placed.obj!, placed.obj!.Transform);
        return
        [
            $"active {obj.Active} at {place.Position.X:0.00},{place.Position.Y:0.00}",
            $"angle {place.Angle:0} facing {place.LocalScale.X}",
            $"health {placed.GetLife()} gravity {placed.gravity} on {placed.Get<TogglableEntity>()?.activated}",
            .. obj.GetAllInChildren<Collider>().Where(collider => collider.IsRunning)
                .Select(collider => collider.SceneObject.Name),
            .. placed.Visual!.GetAllInChildren<SpriteRenderer>()
                .Select(picture => $"{picture.Sprite?.Name} {picture.Color} {picture.Flash.A}"),
        ];
    }
}
