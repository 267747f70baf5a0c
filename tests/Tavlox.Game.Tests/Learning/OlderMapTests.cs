/*
 * Builds islands of the learning map from hand-made MapIsland objects and checks the numbers that
 * their points receive. Each test runs on its own GameLoop, disposed afterwards. The missions must
 * be in Known before the map is cloned and the loop stepped, and only then are islands placed,
 * each taking up the count where the one before it stopped.
 */
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Game.Tests;

public sealed class OlderMapTests : IDisposable
{
    readonly GameLoop loop = new(typeof(Main).Assembly);

    public void Dispose() => loop.Dispose();

    [Fact]
    public void Islands_of_the_older_map_number_their_points_on_from_the_islands_placed_before()
    {
        LearnMenuManager.Known = [.. Enumerable.Range(1, 5).Select(Mission)];
        var map = Scene.Add(Templates.Find("IslandMenu/IlesLearn")!.Clone()).Require<LearnMenuManager>();
        loop.Step();

        // The tuple is evaluated left to right, so the island of three takes 1 to 3 and the island
        // of two takes 4 and 5. The counter then stands on the next free number, 6.
        var (first, second) = (Place(map, 3), Place(map, 2));

        Assert.Equal([1, 2, 3], Numbers(first));
        Assert.Equal([4, 5], Numbers(second));
        Assert.All(first.levelPoints, slot => Assert.Equal(0.6f, slot.Children[0].Transform.LocalScale.X));
        Assert.Equal(6, map.levelPointId);
        // Each side shows one of its decorations.
        Assert.Single(first.decoLeft, deco => deco.Active);
    }

    static LevelData Mission(int number) =>
        new() { isMission = true, mapIndex = number, name = "Mission " + number, adventure = new() { Lesson_idLesson = 100 + number } };

    static MapIsland Place(LearnMenuManager map, int points)
    {
        var older = new MapIsland();
        var slots = Enumerable.Range(0, points).Select(slot => Ui.Node("Point" + slot)).ToArray();
        older.levelPoints.AddRange(slots);
        var island = new SceneObject("Isle", slots).With(older);
        foreach (var side in new[] { older.decoLeft, older.decoRight, older.decoMid })
        {
            // Two decorations a side give the map a choice to make: with one, the check for a
            // single active decoration could pass without any choice.
            side.AddRange([new SceneObject("A"), new SceneObject("B")]);
            side.ForEach(deco => island.Containing(deco));
        }
        return map.createMapIsland(Vector3.Zero, island, points, map.SceneObject, LearnMenuManager.IslandState.tuto);
    }

    static int[] Numbers(MapIsland island) =>
        [.. island.levelPoints.Select(slot => slot.GetInChildren<MissionElement>()!.missionID)];
}
