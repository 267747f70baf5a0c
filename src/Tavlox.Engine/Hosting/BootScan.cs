using System.Reflection;

namespace Tavlox.Engine;

/// <summary>The boot methods and templates that an assembly declares, found once.</summary>
sealed class BootScan
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, BootScan> known = [];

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
        known.TryGetValue(assembly, out var scan) ? scan : known[assembly] = new(assembly);

    public void Boot()
    {
        foreach (var (path, build) in templates)
            Templates.Register(path, () => build.CreateDelegate<Func<SceneObject>>()());
        bootMethods.ForEach(method => method());
    }
}
