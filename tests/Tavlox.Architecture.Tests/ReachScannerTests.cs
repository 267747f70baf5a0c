/*
 * Compiles small in-memory sources with Roslyn and checks which reaches from one folder into
 * another ReachScanner.Scan reports for them. Compile turns pairs of path and code into a
 * compilation that is analysed but never run. The paths exist only in memory: Scan gets them back
 * through its second argument, and their first part is the folder that a reach starts from or
 * leads to.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tavlox.Architecture.Tests;

public class ReachScannerTests
{
    // Each line of Core/Uses.cs reaches the runtime in another way; Runtime/Level.cs and Core/Own.cs only declare.
    const string Runtime = """
        namespace Tavlox.Runtime;
        public class LevelManager { public static LevelManager Instance = new(); public int mode; public class Player { } }
        public static class Tints { public static int Tint(this int value) => value; }
        public class Spawned { }
        """;

    /// <summary>
    /// Shared is in the same folder as Uses, so the call to Shared.Make must add no reach.
    /// </summary>
    const string Own = """
        namespace Tavlox.Core;
        public class Shared { public static object Make() => new(); }
        """;

    const string Uses = """
        using Tavlox.Runtime;
        namespace Tavlox.Core;
        class Uses
        {
            int Mode() => LevelManager.Instance.mode;
            int Tinted(int value) => value.Tint();
            object Player() => new LevelManager.Player();
            List<Tavlox.Runtime.Spawned> Spawned() => [];
            object Nothing() => Shared.Make();
        }
        """;

    [Fact]
    public void Finds_the_folders_that_a_file_reaches_by_type_member_extension_nested_type_and_full_name()
    {
        var reaches = ReachScanner.Scan(Compile(("Runtime/Level.cs", Runtime), ("Core/Own.cs", Own), ("Core/Uses.cs", Uses)),
            tree => tree.FilePath);

        var reach = Assert.Single(reaches);
        Assert.Equal(("Core/Uses.cs", "Core", "Runtime"), (reach.File, reach.From, reach.To));
        // LevelManager is named once although Mode and Player both lead to it, because the nested
        // Player counts under its outer type. Tints comes from value.Tint(), where the source
        // never writes the class name.
        Assert.Equal(["LevelManager", "Spawned", "Tints"], reach.Names);
    }

    /// <summary>
    /// The added tree supplies the global using without which List in Uses would not resolve.
    /// </summary>
    static CSharpCompilation Compile(params (string Path, string Code)[] files) => CSharpCompilation.Create("Fixture",
        [.. files.Select(file => CSharpSyntaxTree.ParseText(file.Code, path: file.Path)),
            CSharpSyntaxTree.ParseText("global using System.Collections.Generic;")],
        [MetadataReference.CreateFromFile(typeof(object).Assembly.Location),
            MetadataReference.CreateFromFile(typeof(List<>).Assembly.Location)]);
}
