/*
 * Sends stored block programs, the catalogue's start code and those of objects placed in levels,
 * through the code panel's widgets and checks that they come back the same in canonical form.
 */
using Tavlox.App;
using Tavlox.Level;

namespace Tavlox.Game.Tests;

/// <summary>The server writes the records of our own levels and catalogue by itself; the code panel must agree with it.</summary>
public class ShippedProgramTests
{
    /// <summary>
    /// The number is cut from the line starting with "id ", so "id 12" gives 12. Files with a
    /// "mission" or "template" line are left out, and a file without an id line would throw here.
    /// </summary>
    public static TheoryData<int> ProgrammedLevels =>
    [
        .. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*.txt")
            .Select(File.ReadAllLines)
            .Where(lines => !lines.Any(line => line.StartsWith("mission") || line.StartsWith("template")))
            .Select(lines => int.Parse(lines.First(line => line.StartsWith("id "))[3..])),
    ];

    [Fact]
    public void The_start_programs_open_unchanged()
    {
        using var game = Journey.SignedIn();

        var entries = Main.LevelObject.SelectMany(universe => universe).ToList();

        Assert.NotEmpty(entries);
        Assert.All(entries, entry => AssertOpensUnchanged(BlockJson.Load(entry.startCodeString)));
    }

    [Theory]
    [MemberData(nameof(ProgrammedLevels))]
    public void The_programs_of_a_level_run_and_open_unchanged(int levelId)
    {
        using var game = Journey.SignedIn().PlayLevel(levelId).Wait(1);

        Assert.All(LevelData.GetObjectsInLevel(), placed => AssertOpensUnchanged(placed.blockList));
    }

    /// <summary>
    /// The expected form is taken before the widgets run, so a change they made to the program
    /// itself would show as well.
    /// </summary>
    static void AssertOpensUnchanged(List<BlockInstance> program) =>
        Assert.Equal(Programs.Canonical(program), Programs.Canonical(Programs.ThroughWidgets(program)));
}
