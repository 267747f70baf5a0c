using System.Collections.Concurrent;
using System.Reflection;

namespace Tavlox.Engine;

/// <summary>
/// The boot methods and templates that an assembly declares, found once: from the list that its build wrote, or, for an
/// assembly built without one (a test's), by searching its types.
/// </summary>
sealed class BootScan
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // A host may scan on another thread while its window opens; whoever asks second waits for the first.
    static readonly ConcurrentDictionary<Assembly, Lazy<BootScan>> known = [];

    readonly List<Action> bootMethods = [];
    readonly List<(string Path, Func<SceneObject> Build)> templates = [];

    BootScan(IBootList list)
    {
        templates.AddRange(list.Templates);
        bootMethods.AddRange(list.BootMethods);
    }

    BootScan(Assembly assembly)
    {
        var types = assembly.GetTypes().Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'));
        foreach (var method in types.SelectMany(type => type.GetMethods(Statics)).Where(method => !method.IsSpecialName))
        {
            if (method.ReturnType == typeof(void) && method.IsDefined(typeof(OnBootAttribute)))
                bootMethods.Add(method.CreateDelegate<Action>());
            else if (method.ReturnType == typeof(SceneObject))
                templates.AddRange(method.GetCustomAttributes<TemplateAttribute>()
                    .Select(template => (template.Path, (Func<SceneObject>)(() => method.CreateDelegate<Func<SceneObject>>()()))));
        }
    }

    public static BootScan Of(Assembly assembly) =>
        known.GetOrAdd(assembly, static assembly => new(() => Listed(assembly) ?? new BootScan(assembly))).Value;

    /// <summary>What a search of the assembly's types finds, whether or not its build wrote a list.</summary>
    internal static BootScan Searched(Assembly assembly) => new(assembly);

    static BootScan? Listed(Assembly assembly) =>
        assembly.GetCustomAttribute<BootListAttribute>() is { } named ? new((IBootList)Activator.CreateInstance(named.List)!) : null;

    internal IEnumerable<string> BootMethodNames => bootMethods.Select(method => $"{method.Method.DeclaringType}.{method.Method.Name}");

    internal IEnumerable<string> TemplatePaths => templates.Select(template => template.Path);

    public void Boot()
    {
        foreach (var (path, build) in templates)
            Templates.Register(path, build);
        bootMethods.ForEach(method => method());
    }
}
