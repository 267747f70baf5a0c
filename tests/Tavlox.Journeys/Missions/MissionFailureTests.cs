/*
 * Plays missions while the server refuses a chosen request, then reads the end screen's panels and
 * buttons. Each test first sets the tutorial, aborted or back at step 0, since that decides
 * whether a win also asks for a tutorial step. Refusals are registered before the mission starts,
 * so they are in place when the finish sends its requests. The last test refuses nothing and
 * follows the choice of island and point on the map.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// What the map and the end screen do when the server says no, and when the player changes their mind: the way on or
/// back always stays open, and the point shown is the one that starts.
/// </summary>
public sealed class MissionFailureTests
{
    static FinishLessonManager EndScreen => GUIManager.Instance.finishLessonMgr!;
    static LearnMenuManager Map => LearnMenuManager.Instance!;

    /// <summary>
    /// The distances fit hop-along only, so the route must already stand in that mission. Gives
    /// back the stars won.
    /// </summary>
    static int WinHopAlong(Route route) => route.Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).WinMission();

    [Fact]
    public void A_refused_finish_takes_the_loader_down_and_shows_the_stars_without_a_reward()
    {
        using var game = SignedIn().AllowErrors("Refused");
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        game.Network.On("missionSucceed", call => call.Refuse());

        // Winning waits for the loader to go: a loader left up fails here.
        Assert.Equal(3, WinHopAlong(new Route(game).Mission(101, "hop-along")));
        Assert.True(EndScreen.noRewardPanel.Active);
        // It does not say that the player had these stars already.
        Assert.Equal("MissionNotSaved", EndScreen.noRewardText.Term);
        Assert.False(EndScreen.rewardPanel.Active);
        Assert.True(game.CanClick("MissionRetry") && game.CanClick("MissionBack"));
    }

    [Fact]
    public void A_refused_finish_leaves_the_tutorial_where_it_stood()
    {
        using var game = SignedIn().AllowErrors("Refused");
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        // The call above resets the server's record; the copy held by the game is set by hand so
        // that both start from 0.
        Main.UserData.profile.adventureTutorialStep = 0;
        game.Network.On("missionSucceed", call => call.Refuse());

        Assert.Equal(3, WinHopAlong(new Route(game).Mission(101, "hop-along")));
        // The step must not even be asked for when the finish itself was refused.
        Assert.Empty(game.Network.Calls("tutorialStepAchieveByType"));
        Assert.Equal(0, game.TutorialSteps().Adventure);
        Assert.True(EndScreen.noRewardPanel.Active);
        Assert.True(game.CanClick("MissionRetry") && game.CanClick("MissionBack"));
    }

    [Fact]
    public void Retry_and_back_wait_for_the_tutorial_step_and_come_when_it_is_refused()
    {
        using var game = SignedIn().AllowErrors("Refused");
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        Main.UserData.profile.adventureTutorialStep = 0;
        game.Network.On("tutorialStepAchieveByType", call =>
        {
            // Holds the answer back for 240 frames, about 4 seconds at 60 frames a second, so the
            // look one second after the request finds it still unanswered.
            call.FramesBack = 240;
            call.Refuse();
        });

        // Stops at RunIntoFinish instead of using WinHopAlong, to see the end screen while the
        // request is under way.
        new Route(game).Mission(101, "hop-along").Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).RunIntoFinish();
        game.WaitUntil(() => game.Network.Calls("tutorialStepAchieveByType").Count > 0).Wait(1);
        Assert.True(EndScreen.tutoContainer.ActiveInTree);
        Assert.False(game.CanClick("MissionRetry") || game.CanClick("MissionBack"));

        game.WaitUntil(() => game.CanClick("MissionRetry") && game.CanClick("MissionBack"));
        Assert.Equal(0, Main.UserData.profile.adventureTutorialStep);
    }

    [Fact]
    public void The_map_launches_the_point_chosen_last_and_a_tab_past_the_last_island_opens_the_last()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        // Opens the second point, which stays locked until the first mission is done.
        game.FinishMission(101);
        // One past the end, set before the map opens; the map must fall back to the last island.
        LearnMenuManager.islandNumber = LearnMenuManager.LastIsland + 1;

        game.Click("Menu/Learn").Wait(1).WaitUntil(() => Map.missions.Count > 0).Settle();
        Assert.Equal(LearnMenuManager.IslandState.brisko, Map.currentIslandState);

        game.Click("Island0").Wait(0.5f).Settle();
        // Opened and closed without playing: if this choice lingered, MissionPlay would launch 101
        // and not 102.
        game.Click("Mission1").Wait(0.3f).Settle().Click("Close").Wait(0.3f).Settle();
        game.Click("Mission2").Wait(0.3f).Settle().Click("MissionPlay");
        new Route(game).Launched("up-we-go");
        Assert.Equal(102, Settings.levelData.adventure.Lesson_idLesson);
    }
}
