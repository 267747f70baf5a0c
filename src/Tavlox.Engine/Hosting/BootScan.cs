using System.Collections.Concurrent;
using System.Reflection;

namespace Tavlox.Engine;

/// <summary>The boot methods and templates that an assembly declares, found once.</summary>
sealed class BootScan
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // A host may scan on another thread while its window opens; whoever asks second waits for the first.
    static readonly ConcurrentDictionary<Assembly, Lazy<BootScan>> known = [];

    readonly List<Action> bootMethods = [];
    readonly List<(string Path, MethodInfo Build)> templates = [];

    BootScan(Assembly assembly)
    {
        var types = assembly.GetTypes().Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'));
        foreach (var method in types.SelectMany(type => type.GetMethods(Statics)).Where(method => !method.IsSpecialName))
        {
            if (method.ReturnType == typeof(void) && method.IsDefined(typeof(OnBootAttribute)))
                bootMethods.Add(method.CreateDelegate<Action>());
            else if (method.ReturnType == typeof(SceneObject))
                templates.AddRange(method.GetCustomAttributes<TemplateAttribute>().Select(template => (template.Path, method)));
        }
    }

    public static BootScan Of(Assembly assembly) =>
        known.GetOrAdd(assembly, static assembly => new(() => new BootScan(assembly))).Value;

    public void Boot()
    {
        foreach (var (path, build) in templates)
            Templates.Register(path, () => build.CreateDelegate<Func<SceneObject>>()());
        bootMethods.ForEach(method => method());
    }
}
