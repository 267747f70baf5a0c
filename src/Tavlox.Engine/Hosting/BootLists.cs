using System.Reflection;

namespace Tavlox.Engine;

/// <summary>Holds an assembly's boot list to what a search of its types finds.</summary>
public static class BootLists
{
    /// <summary>What the list written at build leaves out or adds, one line each; none when the two agree.</summary>
    public static IEnumerable<string> Differences(Assembly assembly)
    {
        if (assembly.GetCustomAttribute<BootListAttribute>() is null)
            return [$"{assembly.GetName().Name} was built without a boot list"];
        var listed = Entries(BootScan.Of(assembly)).ToList();
        var found = Entries(BootScan.Searched(assembly)).ToList();
        return found.Except(listed).Select(entry => $"not listed: {entry}")
            .Concat(listed.Except(found).Select(entry => $"listed but not found: {entry}"));
    }

    static IEnumerable<string> Entries(BootScan scan) =>
        scan.BootMethodNames.Select(name => $"boot method {name}").Concat(scan.TemplatePaths.Select(path => $"template {path}"));
}
