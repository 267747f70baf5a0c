using Tavlox.Api;
using Tavlox.App;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;
using Tavlox.Social;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>The finish of a mission: the win plays for a moment, then the end screen opens over the frozen level.</summary>
public sealed class MissionFinishTests
{
    static FinishLessonManager EndScreen => GUIManager.Instance.finishLessonMgr!;

    // A child keeps the key down through the win: the hero stays at the arch, under the end screen too.
    [Fact]
    public void The_end_screen_opens_two_seconds_after_the_finish_is_touched_and_the_hero_stays_at_the_goal()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));

        new Route(game).Mission(101, "hop-along").Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).RunIntoFinish();
        var reached = GameManager.Player!.Transform.Position.X;
        game.Hold(Key.Right).Wait(1.8f);
        Assert.False(EndScreen.SceneObject.ActiveInTree);

        game.Wait(0.3f);
        Assert.True(EndScreen.SceneObject.ActiveInTree);
        game.Wait(1);
        Assert.InRange(GameManager.Player!.Transform.Position.X, reached - 0.5f, reached + 0.5f);
    }

    // The coins of a first win reach the player's purse in the tutorial too, so the end screen shows them there as well.
    [Fact]
    public void A_win_in_the_tutorial_shows_its_coins_beside_the_tutorials_progress()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        Main.UserData.profile.adventureTutorialStep = 0;

        new Route(game).Mission(101, "hop-along").Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).WinMission();
        game.Screenshot("mission-end-tutorial-coins");

        Assert.True(EndScreen.tutoContainer.ActiveInTree);
        Assert.True(Settings.levelData.softReward > 0);
        Assert.True(EndScreen.rewardPanel.ActiveInTree);
        Assert.Equal(Settings.levelData.softReward.ToString(), EndScreen.numberCurrencyReward.Text);
    }

    // A mission is counted among the missions won, and a level of the community among the levels won.
    [Fact]
    public void A_won_mission_counts_on_the_profile_among_the_missions_won()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        game.FinishMission(101);

        game.Click("Player").WaitFor("Profile/LevelsWon").Settle().Wait(0.5f);

        var profile = Scene.Find<MenuProfil>()!;
        var missions = game.Call<List<LevelData>>(done => ApiConnection.LevelMissionLoadAllPreview(done)).Count;
        Assert.Equal(MenuProfil.MissionShare(1, missions), profile.NbTutoSucceed.Text);
    }
}
