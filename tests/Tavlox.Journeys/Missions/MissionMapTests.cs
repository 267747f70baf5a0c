namespace Tavlox.Journeys.Missions;

public sealed class MissionMapTests
{
    static LearnMenuManager Map => LearnMenuManager.Instance!;

    [Fact]
    public void The_learn_card_opens_the_islands_and_a_point_launches_its_mission()
    {
        using var game = Journey.SignedIn().Click("Menu/Learn").Wait(1).Settle();
        game.WaitUntil(() => Map.missions.Count > 0).Settle().Screenshot("learn-map");
        Assert.Equal("0 / 3", Map.islandTuto!.Require<IslandTrackElement>().textMissionDone.Text);

        game.Click("Mission1").Wait(0.3f).Settle().Screenshot("learn-bubble");
        game.Click("MissionPlay").WaitForLevel().Wait(1).Screenshot("mission-start");
        Assert.Equal(Settings.State.Adventure, Settings.state);
        Assert.Equal(1, Settings.levelData.mapIndex);
    }
}
