namespace Tavlox.Architecture.Tests;

public class LayerTests
{
    static readonly ReachesThatStay stay = ReachesThatStay.Load();

    static IEnumerable<Reach> Upward => ReachScanner.All.Where(reach => !Layers.MayUse(reach.From, reach.To));

    [Fact]
    public void Every_reach_up_the_layers_is_one_that_stays_for_its_reason()
    {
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
        var twice = stay.Entries.GroupBy(entry => entry.Line).Where(group => group.Count() > 1).Select(group => group.Key);

        Assert.Empty(stay.Unreadable);
        Assert.Empty(twice);
        Assert.True(gone.Count == 0, $"These no longer reach up; take them out of {ReachesThatStay.FileName}:\n" + string.Join('\n', gone));
    }

    [Fact]
    public void The_level_model_and_the_server_client_reach_up_nowhere()
    {
        var up = Upward.Where(reach => Layers.Bottom.Contains(reach.From)).Select(reach => reach.ToString());

        Assert.Empty(up);
    }

    [Fact]
    public void Each_file_is_in_the_namespace_of_its_folder()
    {
        var misplaced = GameCode.Compilation.SyntaxTrees
            .Where(tree => tree.FilePath.Length > 0)
            .Select(tree => (File: GameCode.RelativePath(tree), Namespace: GameCode.NamespaceOf(tree)))
            .Where(file => file.Namespace is { } name && !name.StartsWith($"Tavlox.{ReachScanner.FolderOf(file.File)}"))
            .Select(file => $"{file.File}: {file.Namespace}");

        Assert.Empty(misplaced);
    }
}
