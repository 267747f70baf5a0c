/*
 * Looks for pictures, sounds, templates and texts that the game would ask for but does not have,
 * without playing through it. Three walks build or call what the tables, enums and constants name,
 * and pass the results to the shared checks. The fourth takes the names written out in the
 * compiled code and adds its gaps to the missing list itself. The menu and ambience walks need
 * their managers in the scene before they start.
 */
using System.Reflection;

namespace Tavlox.Game.Tests;

// The names that the game makes as it runs, from each table or enum that they come from.
public sealed partial class ContentWalkTests
{
    // Enough draws of a random pick to see each of a handful of choices.
    const int Draws = 200;

    void WalkTheMenusTables()
    {
        // The menu is found even while it is hidden, but it must already be in the scene.
        var menu = Scene.Find<MainSceneGuiManager>(includeInactive: true)!;
        foreach (var universe in Enum.GetValues<Universe>())
        {
            // Each press of the button starts from another universe, so the icon is read once for
            // each value of the enum.
            Settings.universe = universe;
            menu.Btn_ModeSwitch();
            Visit(menu.iconUniverse.Sprite);
        }

        foreach (var item in Main.allCustomizationObjects)
        {
            Expect(item.thumbnail is not null, $"thumbnail of {item.name}");
            Expect(item.partTemplate is not null, $"template of {item.name}");
            CheckTerm(item.localizationKey);
        }

        // The texts are read only for the lookups that they cause, and the values are thrown away.
        // OfType also drops null entries.
        foreach (var level in AchievementManager.Instance.achievement.SelectMany(a => a.level).OfType<AchievementLevel>())
            CheckTermsAskedBy(() => _ = (Localisation.Translate(level.title), level.description));

        var rank = SelectDivisionRank.Build().Require<SelectDivisionRank>();
        for (int division = 0; division < Main.ranks.Count; division++)
        {
            Visit(SelectDivisionRank.MedalOf(division));
            // Finds the lowest place that falls in this division, by trying 0 to 999. First throws
            // if there is none, so each division must begin within that range.
            int first = Enumerable.Range(0, 1000).First(place => SelectDivisionRank.DivisionOf(place) == division);
            CheckTermsAskedBy(() => rank.Initialization(first, 0, Main.ranks));
        }

        CheckTermsAskedBy(() => LevelTagManager.tags.ToList().ForEach(tag => LevelTagManager.GetLabelOfTag(tag.type)));
        Visit(Enumerable.Range(0, SoundsManager.Count).Select(SoundsManager.GetAudioClip));
        // One draw proves nothing about a random pick. With five equally likely icons, the chance
        // that 200 draws miss one is about 5 × 0.8^200, which is practically nil.
        Visit(Enumerable.Range(0, Draws).Select(_ => DialogManager.RandomIcon));
    }

    void WalkTheBlocks()
    {
        // Reflection picks up each public field that holds an array of rows, so a new table is
        // walked without being listed here. GetValue(null) works for static fields only; a public
        // instance field would make it throw.
        var rows = typeof(BlockCatalogue).GetFields().Select(field => field.GetValue(null)).OfType<BlockStruct[]>()
            .SelectMany(row => row).ToList();
        CheckTermsAskedBy(() => rows.ForEach(row => _ = row.description));
        Visit(Enum.GetValues<BlockTag>().Select(TagElement.Build));

        foreach (var kind in rows.Select(row => row.name))
        {
            CheckTermsAskedBy(() => BlockFactory.DisplayName(kind));
            Visit(BlockFactory.Create(kind).SceneObject);
        }

        // IsLiteral keeps the constants alone. The cast unboxes, so a constant of any type but int
        // would throw.
        var units = typeof(UnitId).GetFields().Where(field => field.IsLiteral).Select(field => (int)field.GetValue(null)!);
        foreach (int unit in units)
            CheckTermsAskedBy(() => Visit(BlockFactory.CreateUnit(unit)?.SceneObject));
    }

    void WalkEachAmbience()
    {
        for (int ambience = 0; ambience < AmbienceManager.Count; ambience++)
        {
            AmbienceManager.Instance.SwitchAmbience(ambience);
            // Emptied after each switch, so that objects entered under an earlier ambience are
            // looked at again in their new state.
            visited.Clear();
            Visit(Scene.AllRoots);
        }
    }

    void WalkTheLiterals() => WalkTheLiteralsOf(typeof(Main).Assembly, typeof(Sprite).Assembly);

    void WalkTheLiteralsOf(params Assembly[] assemblies)
    {
        // Maps a method's parameter to a check of the names that reach it. A check returns null
        // when the name is found, and otherwise the words that describe the gap.
        var lookups = new Dictionary<LiteralNames.Slot, Func<string, string?>>
        {
            [Slot(typeof(Sprite), nameof(Sprite.Named))] = name => Sprite.Named(name).Exists ? null : $"picture {name}",
            [Slot(typeof(AudioClip), nameof(AudioClip.Named))] = name => AudioClip.Named(name).Length > 0 ? null : $"sound {name}",
            [Slot(typeof(Templates), nameof(Templates.Require))] = name => Templates.Find(name) != null ? null : $"template {name}",
            [Slot(typeof(Localisation), nameof(Localisation.Translate))] = TextGap,
            [Slot(typeof(Localisation), nameof(Localisation.TranslateOrTerm))] = TextGap,
            [Slot(typeof(Localisation), nameof(Localisation.Format))] = TextGap,
            [new(typeof(Label).GetProperty(nameof(Label.Term))!.SetMethod!, 0)] = TextGap,
        };

        var code = new LiteralNames(assemblies);
        foreach (var (name, gapOf, site) in code.Reaching(lookups))
        {
            // The first-time flow only compares a toast with this term; it shows nothing of its own.
            if (site.DeclaringType == typeof(ToastManager))
                continue;
            // The site is added to the message because a name alone does not show which code asks
            // for it.
            if (gapOf(name) is { } gap)
                missing.Add($"{gap} in {site.DeclaringType?.Name}.{site.Name}");
        }
    }

    /// <summary>
    /// The 0 is the position of the parameter. Single throws unless exactly one public overload
    /// takes a string first, so a new overload of that shape breaks the walk at once and is not
    /// silently left out.
    /// </summary>
    static LiteralNames.Slot Slot(Type type, string method) =>
        new(type.GetMethods().Single(found => found.Name == method && found.GetParameters()[0].ParameterType == typeof(string)), 0);

    // A text of figures and marks alone reads the same in every language.
    static string? TextGap(string term) =>
        !term.Any(char.IsLetter) ? null
        : Languages.FirstOrDefault(language => !Localisation.Has(language, term)) is { } language ? $"{language} text '{term}'"
        : null;
}
