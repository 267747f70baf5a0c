using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tavlox.Architecture.Tests;

/// <summary>The game's source, compiled here as the build compiles it, so that every name can be traced to its folder.</summary>
static class GameCode
{
    static readonly Lazy<CSharpCompilation> compilation = new(Compile);

    public static string Root { get; } = FindRoot();

    public static string Folder { get; } = Path.Combine(Root, "src", "Tavlox.Game");

    public static CSharpCompilation Compilation => compilation.Value;

    /// <summary>A file's path from the game's folder, with forward slashes.</summary>
    public static string RelativePath(SyntaxTree tree) => Path.GetRelativePath(Folder, tree.FilePath).Replace('\\', '/');

    /// <summary>The namespace that a file declares its types in, or none.</summary>
    public static string? NamespaceOf(SyntaxTree tree) =>
        tree.GetRoot().DescendantNodes(node => node is not TypeDeclarationSyntax)
            .OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();

    static CSharpCompilation Compile()
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = SourceFiles()
            .AsParallel()
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .Append(CSharpSyntaxTree.ParseText(File.ReadAllText(GlobalUsings()), options))
            .ToList();
        return CSharpCompilation.Create(
            "Tavlox.Game", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => Path.GetRelativePath(Folder, path).Split(Path.DirectorySeparatorChar)[0] is not ("obj" or "bin"));

    // The usings that the build gives every file; the newest build's list is the one in force.
    static string GlobalUsings() =>
        new DirectoryInfo(Path.Combine(Folder, "obj"))
            .EnumerateFiles("Tavlox.Game.GlobalUsings.g.cs", SearchOption.AllDirectories)
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .First().FullName;

    // The framework this process runs on, and the libraries that the game was built against.
    static ImmutableArray<MetadataReference> References()
    {
        var framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var known = framework.Select(Path.GetFileName).ToHashSet();
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Where(path => !known.Contains(Path.GetFileName(path)));
        return [.. framework.Concat(beside)
            .Where(path => Path.GetFileName(path) != "Tavlox.Game.dll")
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))];
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tavlox.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("These tests run from inside the repository.");
    }
}
