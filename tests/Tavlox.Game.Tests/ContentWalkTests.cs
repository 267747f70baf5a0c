using System.Reflection;

namespace Tavlox.Game.Tests;

/// <summary>Follows every field of every template, catalogue entry and scene to the content that it names.</summary>
public sealed class ContentWalkTests
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);
    readonly SortedSet<string> missing = [];

    [Fact]
    public void No_picture_sound_clip_or_text_is_missing()
    {
        using var game = Journey.SignedIn();
        Visit(Scene.AllRoots);
        game.OpenNewLevel();
        Visit(Scene.AllRoots);
        Visit(BootScene.Build());
        Visit(LoadingSceneManager.Build());
        Visit(Templates.Paths.ToList().Select(Templates.Require));

        var entries = Main.LevelObject.SelectMany(universe => universe).ToList();
        LevelObject.InitializeAll(entries);
        entries.ForEach(CheckEntry);

        Assert.True(missing.Count == 0, "Missing:\n" + string.Join('\n', missing));
    }

    [Fact]
    public void The_walk_notices_each_kind_of_gap()
    {
        using var game = Journey.AtStart();

        Visit(new SceneObject("Broken", Ui.Term("NoSuchTerm")).With(
            new SpriteRenderer("ui/no_such_picture"),
            new SFXObject { sfxAttack = [AudioClip.Named("ui/no_such_sound")] },
            new Animator()));

        Assert.Equal(["clips", "en", "fr-FR", "picture", "sound"], missing.Select(gap => gap.Split(' ')[0]));
    }

    static IEnumerable<object?> FieldsOf(object owner)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
                yield return field.GetValue(owner);
        }
    }

    void CheckEntry(LevelObject entry)
    {
        Expect(entry.thumbnail is not null, $"thumbnail of {entry.readableName}");
        Expect(entry.templateObject is not null || entry.type is BrickType.TILE or BrickType.PIPE,
            $"template {entry.readableName}");
        CheckTerm(entry.readableName);
        Visit(entry.thumbnail);
    }

    void CheckTerm(string term)
    {
        foreach (var language in new[] { Localisation.English, "fr-FR" })
            Expect(Localisation.Has(language, term), $"{language} text '{term}'");
    }

    void Expect(bool found, string what)
    {
        if (!found)
            missing.Add(what);
    }

    void Visit(object? value)
    {
        if (value is null or string || !visited.Add(value))
            return;

        switch (value)
        {
            case Sprite sprite: Expect(sprite.Exists, $"picture {sprite.Path}"); break;
            case AudioClip clip: Expect(clip.Length > 0, $"sound {clip.Name}"); break;
            case Label { Term: { Length: > 0 } term }: CheckTerm(term); break;
            case Animator animator: Expect(animator.Graph?.Clips.Any() == true, $"clips of {animator}"); break;
            case SceneObject tree: Visit(tree.GetAllInChildren<Component>(includeInactive: true)); break;
            case Component component: Visit(FieldsOf(component)); break;
            case IEnumerable<object?> items: items.ToList().ForEach(Visit); break;
        }
    }
}
