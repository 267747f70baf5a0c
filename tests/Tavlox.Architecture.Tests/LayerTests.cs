/*
 * Checks the game's source against its layer order, using the compilation from GameCode and the
 * reaches that ReachScanner finds in it. The upward reaches are compared with the written list in
 * both directions, so neither an unlisted reach nor a stale entry passes. These results mean
 * something only while the compile test passes, since the scan skips names it cannot resolve.
 */
namespace Tavlox.Architecture.Tests;

public class LayerTests
{
    static readonly ReachesThatStay stay = ReachesThatStay.Load();

    /// <summary>
    /// From Core to Level is layer 0 to 1, so it counts; Menus to Social share a layer and do not.
    /// A file outside the known folders gets layer -1, which makes its every reach count.
    /// </summary>
    static IEnumerable<Reach> Upward => ReachScanner.All.Where(reach => !Layers.MayUse(reach.From, reach.To));

    // What is missing only because the build's regex and JSON generators do not run in the scan: the bodies of
    // generated partial members and the generated members of serializer contexts.
    static readonly HashSet<string> LeftToGenerators = ["CS8795", "CS9248", "CS0534", "CS0117", "CS7036"];

    // A name that does not resolve reaches nowhere, so a scan of code that does not compile would find too little.
    [Fact]
    public void The_scan_compiles_the_game_as_the_build_does()
    {
        var errors = GameCode.Compilation.GetDiagnostics()
            .Where(diagnostic => diagnostic.Severity == Microsoft.CodeAnalysis.DiagnosticSeverity.Error)
            .Where(diagnostic => !LeftToGenerators.Contains(diagnostic.Id))
            .Select(diagnostic => diagnostic.ToString()).Take(20).ToList();

        Assert.True(errors.Count == 0, "The scan cannot trace these names:\n" + string.Join('\n', errors));
    }

    [Fact]
    public void Every_reach_up_the_layers_is_one_that_stays_for_its_reason()
    {
        // Lines hold only the file and the target folder, so a listed file may name further types
        // of that folder without a new entry.
        var listed = stay.Entries.Select(entry => entry.Line).ToHashSet();
        var unlisted = Upward.Where(reach => !listed.Contains(reach.Line)).Select(reach => reach.ToString()).ToList();

        Assert.True(unlisted.Count == 0,
            $"These reach up the layers of docs/architecture.md. Move what they need down, or give the higher layer a seam; " +
            $"only where neither serves, list them in {ReachesThatStay.FileName} with the reason:\n" + string.Join('\n', unlisted));
    }

    [Fact]
    public void The_list_of_reaches_that_stay_holds_only_reaches_the_code_makes()
    {
        var made = Upward.Select(reach => reach.Line).ToHashSet();
        var gone = stay.Entries.Select(entry => entry.Line).Where(line => !made.Contains(line)).ToList();
        // Looked for separately, because the set comparison above cannot see a repeated line.
        var twice = stay.Entries.GroupBy(entry => entry.Line).Where(group => group.Count() > 1).Select(group => group.Key);

        Assert.Empty(stay.Unreadable);
        Assert.Empty(twice);
        Assert.True(gone.Count == 0, $"These no longer reach up; take them out of {ReachesThatStay.FileName}:\n" + string.Join('\n', gone));
    }

    [Fact]
    public void The_level_model_and_the_server_client_reach_up_nowhere()
    {
        // The list is not consulted here, so an entry in it cannot excuse these folders.
        var up = Upward.Where(reach => Layers.Bottom.Contains(reach.From)).Select(reach => reach.ToString());

        Assert.Empty(up);
    }

    [Fact]
    public void Each_file_is_in_the_namespace_of_its_folder()
    {
        // The global usings are parsed without a path and drop out here; a file that declares no
        // namespace passes.
        var misplaced = GameCode.Compilation.SyntaxTrees
            .Where(tree => tree.FilePath.Length > 0)
            .Select(tree => (File: GameCode.RelativePath(tree), Namespace: GameCode.NamespaceOf(tree)))
            .Where(file => file.Namespace is { } name && !name.StartsWith($"Tavlox.{ReachScanner.FolderOf(file.File)}"))
            .Select(file => $"{file.File}: {file.Namespace}");

        Assert.Empty(misplaced);
    }
}
