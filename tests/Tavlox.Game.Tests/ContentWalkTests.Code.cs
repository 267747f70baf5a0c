using System.Reflection;
using System.Runtime.CompilerServices;
using Tavlox.App;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Game.Tests;

// The names that the code itself writes out.
public sealed partial class ContentWalkTests
{
    static readonly Lazy<LiteralNames> GameCode = new(() => new([typeof(Main).Assembly, typeof(Sprite).Assembly]));

    void WalkTheLiterals() => WalkTheLiteralsOf(GameCode.Value);

    /// <summary>
    /// The states that a component asks its animator for by name, and the state that a creature rests in, are in
    /// some animator of each template that holds the component.
    /// </summary>
    void WalkTheStatesAskedFor(IEnumerable<SceneObject> templates)
    {
        var lookups = new Dictionary<LiteralNames.Slot, bool>
        {
            [Slot(typeof(Animator), nameof(Animator.Play))] = true,
            [Slot(typeof(Animator), nameof(Animator.FindClip))] = true,
        };
        var asked = GameCode.Value.Reaching(lookups).Select(use => (State: use.Name, Owner: OwnerOf(use.Site))).ToList();

        foreach (var template in templates)
        {
            var graphs = template.GetAllInChildren<Animator>(includeInactive: true).Select(animator => animator.Graph)
                .OfType<AnimatorGraph>().ToList();
            var components = template.GetAllInChildren<Component>(includeInactive: true);
            var states = asked.Where(use => components.Any(use.Owner.IsInstanceOfType)).Select(use => use.State)
                .Concat(components.OfType<EnemyBehavior>().Select(enemy => enemy.defaultAnimationState));
            foreach (var state in states.Distinct())
                Expect(graphs.Any(graph => graph.HasState(state)), $"clip {state} of {template.Name}");
        }
    }

    // Lambdas and routines are compiled into classes of their own, inside the one that wrote them.
    static Type OwnerOf(MethodBase site)
    {
        var type = site.DeclaringType!;
        while (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    void WalkTheLiteralsOf(LiteralNames code)
    {
        var lookups = new Dictionary<LiteralNames.Slot, Func<string, string?>>
        {
            [Slot(typeof(Sprite), nameof(Sprite.Named))] = name => Gap(Sprite.Named(name).Exists, $"picture {name}"),
            [Slot(typeof(AudioClip), nameof(AudioClip.Named))] = name => Gap(AudioClip.Named(name).Length > 0, $"sound {name}"),
            [Slot(typeof(Templates), nameof(Templates.Require))] = name => Gap(Templates.Find(name) != null, $"template {name}"),
            [Slot(typeof(Localisation), nameof(Localisation.Translate))] = TextGap,
            [Slot(typeof(Localisation), nameof(Localisation.TranslateOrTerm))] = TextGap,
            [Slot(typeof(Localisation), nameof(Localisation.Format))] = TextGap,
            [new(typeof(Label).GetProperty(nameof(Label.Term))!.SetMethod!, 0)] = TextGap,
        };

        foreach (var (name, gapOf, site) in code.Reaching(lookups))
        {
            // The first-time flow only compares a toast with this term; it shows nothing of its own.
            if (site.DeclaringType == typeof(ToastManager))
                continue;
            if (gapOf(name) is { } gap)
                missing.Add($"{gap} in {site.DeclaringType?.Name}.{site.Name}");
        }
    }

    static string? Gap(bool found, string what) => found ? null : what;

    // The first parameter of the method of that name that takes a name first.
    static LiteralNames.Slot Slot(Type type, string method) => new(type.GetMethods()
        .Single(found => found.Name == method && found.GetParameters()[0].ParameterType == typeof(string)), 0);

    // A text of figures and marks alone reads the same in every language.
    static string? TextGap(string term) =>
        !term.Any(char.IsLetter) ? null
        : Languages.FirstOrDefault(language => !Localisation.Has(language, term)) is { } language ? $"{language} text '{term}'"
        : null;
}
