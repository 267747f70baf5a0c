using System.Reflection;
using System.Text.RegularExpressions;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

/// <summary>
/// Follows every field of every template, catalogue entry and scene to the content that it names, and every name
/// that code writes out or makes from a table, an enum or the server's catalogues.
/// </summary>
public sealed partial class ContentWalkTests
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly IReadOnlyList<string> Languages = Localisation.Languages;

    readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);
    readonly SortedSet<string> missing = [];

    [Fact]
    public void No_picture_sound_clip_or_text_is_missing()
    {
        using var game = Journey.SignedIn();
        Visit(Scene.AllRoots);
        WalkTheMenusTables();
        Visit(BootScene.Build());
        Visit(LoadingSceneManager.Build());
        var templates = Templates.Paths.ToList().ConvertAll(Templates.Require);
        Visit(templates);
        WalkTheStatesAskedFor(templates);

        var entries = Main.LevelObject.SelectMany(universe => universe).ToList();
        LevelObject.InitializeAll(entries);
        entries.ForEach(CheckEntry);
        WalkTheBlocks();
        WalkTheLiterals();

        foreach (var universe in Enum.GetValues<Universe>())
        {
            Settings.universe = universe;
            game.BackToMenus().OpenNewLevel(slot: 1 + (int)universe);
            LevelManager.LevelObjectCur.ForEach(CheckDescription);
            WalkEachAmbience();
            game.PublishOpenLevel();
        }

        // Three islands in a row show each look of a published one.
        game.BackToMenus();
        Visit(Scene.AllRoots);

        Assert.True(missing.Count == 0, "Missing:\n" + string.Join('\n', missing));
    }

    public static TheoryData<string> OtherLanguages => [.. Languages.Where(language => language != Localisation.English)];

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Every_English_text_has_one_of_its_own_in_each_language(string language)
    {
        var (english, other) = (TableOf(Localisation.English), TableOf(language));

        Assert.Empty(english.Keys.Except(other.Keys));
        // A name or a word may read the same in both; a phrase that does was left untranslated.
        Assert.DoesNotContain(english, text => other.GetValueOrDefault(text.Key) == text.Value && Words(text.Value) > 1);
    }

    [Fact]
    public void French_keeps_its_marks_on_the_line_of_their_word()
    {
        // High marks and quotes follow their word with a space that does not break; a time's colons are no marks.
        var prose = TableOf("fr-FR").Where(row => !row.Key.EndsWith("Format", StringComparison.Ordinal)).Select(row => row.Value);
        Assert.DoesNotContain(prose, text => Regex.IsMatch(text, "[^\u00A0\u202F][!?;:»]|«[^\u00A0]"));
    }

    static Dictionary<string, string> TableOf(string language) =>
        Content.ReadText($"text/{language}.tsv")!.Split('\n').Select(line => line.Split('\t'))
            .Where(cells => cells.Length == 2).GroupBy(cells => cells[0]).ToDictionary(rows => rows.Key, rows => rows.Last()[1]);

    static int Words(string text) => text.Split(' ').Count(word => word.Any(char.IsLetter));

    [Fact]
    public void The_walk_notices_each_kind_of_gap()
    {
        using var game = Journey.AtStart();

        Visit(new SceneObject("Broken", Ui.Term("NoSuchTerm")).With(
            new SpriteRenderer("ui/no_such_picture"),
            new SFXObject { sfxAttack = [AudioClip.Named("ui/no_such_sound")] },
            new Animator()));

        Assert.Equal(["clips", "en", "es", "fr-FR", "picture", "pt-BR", "ru", "sound", "zh-CN"], missing.Select(gap => gap.Split(' ')[0]));
    }

    [Fact]
    public void The_walk_follows_a_name_through_the_methods_that_hand_it_on()
    {
        using var game = Journey.AtStart();

        WalkTheLiteralsOf(new([typeof(ContentWalkTests).Assembly]));

        Assert.Equal(
            ["picture ui/icons:no_such_icon in ContentWalkTests.BrokenBadge",
                "sound ui/no_such_chime in ContentWalkTests.BrokenBadge",
                "sound ui/no_such_sound in ContentWalkTests.BrokenBadge"],
            missing.Where(gap => gap.EndsWith(nameof(BrokenBadge))));
    }

    // Read by the test above, never run: a prefix put on in a helper, and either side of a choice.
    static SceneObject BrokenBadge(bool loud) =>
        Ui.Image(Icon("no_such_icon")).With(Chime(loud ? "ui/no_such_sound" : "ui/no_such_chime"));

    static Sprite Icon(string name) => Sprite.Named("ui/icons:" + name);

    static AudioSource Chime(string sound) => new() { Clip = AudioClip.Named(sound) };

    static IEnumerable<object?> FieldsOf(object owner)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
                yield return field.GetValue(owner);
        }
    }

    // Plain objects of the game and the engine, such as a ground's style, hold content too.
    static bool IsOurs(Type type) => type is { IsClass: true, Namespace: { } name } && name.StartsWith("Tavlox");

    void CheckEntry(LevelObject entry)
    {
        Expect(entry.thumbnail is not null, $"thumbnail of {entry.readableName}");
        Expect(entry.templateObject is not null || entry.type is BrickType.TILE or BrickType.PIPE,
            $"template {entry.readableName}");
        CheckTerm(entry.readableName);
        Visit(entry.thumbnail);
    }

    // The palette describes a variant as the entry that it derives from.
    void CheckDescription(LevelObject entry) =>
        CheckTermsAskedBy(() => _ = ThumbnailData.Build(entry, _ => { }).DescriptionTerm);

    void CheckTerm(string term)
    {
        foreach (var language in Languages)
            Expect(Localisation.Has(language, term), $"{language} text '{term}'");
    }

    /// <summary>Checks every term that the code asks for while it runs.</summary>
    void CheckTermsAskedBy(Action ask)
    {
        var asked = new HashSet<string>();
        Localisation.Asked = asked;
        try
        {
            ask();
        }
        finally
        {
            Localisation.Asked = null;
        }
        foreach (var term in asked)
            CheckTerm(term);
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
            case Terrain { Style: { } style } terrain: Visit(style.Pictures(terrain.Closed)); break;
            case TerrainStyle: break;
            case Animator animator: Expect(animator.Graph?.Clips.Any() == true, $"clips of {animator}"); break;
            case SceneObject tree: Visit(tree.GetAllInChildren<Component>(includeInactive: true)); break;
            case Component component: Visit(FieldsOf(component)); break;
            case IEnumerable<object?> items: items.ToList().ForEach(Visit); break;
            case var plain when IsOurs(plain.GetType()): Visit(FieldsOf(plain)); break;
        }
    }
}
