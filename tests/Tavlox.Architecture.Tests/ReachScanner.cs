using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tavlox.Architecture.Tests;

/// <summary>Finds, for every file of the game, the other game folders whose types or members it names.</summary>
static class ReachScanner
{
    static readonly Lazy<IReadOnlyList<Reach>> all = new(() => Scan(GameCode.Compilation, GameCode.RelativePath));

    public static IReadOnlyList<Reach> All => all.Value;

    /// <summary>The game folder that a namespace belongs to, or null outside the game.</summary>
    public static string? FolderOf(INamespaceSymbol? space)
    {
        var parts = space?.ToDisplayString().Split('.') ?? [];
        return parts.Length >= 2 && parts[0] == "Tavlox" && Layers.Folders.Contains(parts[1]) ? parts[1] : null;
    }

    public static string FolderOf(string file) => file.Split('/')[0];

    /// <param name="fileOf">A file's path from the game's folder, which starts with the file's folder.</param>
    public static IReadOnlyList<Reach> Scan(Compilation compilation, Func<SyntaxTree, string> fileOf)
    {
        var found = new ConcurrentBag<Reach>();
        Parallel.ForEach(compilation.SyntaxTrees.Where(tree => tree.FilePath.Length > 0), tree =>
        {
            var file = fileOf(tree);
            var from = FolderOf(file);
            var model = compilation.GetSemanticModel(tree);
            var reached = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (Owner(model.GetSymbolInfo(name)) is not { } owner || FolderOf(owner.ContainingNamespace) is not { } to || to == from)
                    continue;
                if (!reached.TryGetValue(to, out var names))
                    reached[to] = names = new(StringComparer.Ordinal);
                names.Add(owner.Name);
            }

            foreach (var (to, names) in reached)
                found.Add(new Reach(file, from, to, [.. names]));
        });
        return [.. found.OrderBy(reach => reach.File, StringComparer.Ordinal).ThenBy(reach => reach.To, StringComparer.Ordinal)];
    }

    // The outermost type that a name leads to: the type itself, or the one that holds the member.
    static INamedTypeSymbol? Owner(SymbolInfo info) =>
        Outermost((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) switch
        {
            IArrayTypeSymbol array => array.ElementType as INamedTypeSymbol,
            ITypeParameterSymbol or INamespaceSymbol or ILocalSymbol or IParameterSymbol or IRangeVariableSymbol => null,
            INamedTypeSymbol type => type,
            IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
            { ContainingType: { } holder } => holder,
            _ => null,
        });

    static INamedTypeSymbol? Outermost(INamedTypeSymbol? type)
    {
        while (type?.ContainingType is { } outer)
            type = outer;
        return type?.OriginalDefinition;
    }
}
