using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// The story, told to road 5 when the server asks for it: the starting chest, the opening, the two story levels played
/// to their finish, each opened in a test play from the editor, and a last word.
/// </summary>
public sealed class StoryTests
{
    [Fact]
    public void A_new_player_gets_the_chest_the_opening_and_both_story_levels_then_comes_back_to_the_menus()
    {
        using var game = NewPlayer(5, story: true);
        game.WaitUntil(() => Scene.Find(IntroAnimation.Name) is not null, what: "the opening").Wait(1).Screenshot("story-night");
        // The starting chest came on top of what a new account has, without a popup.
        Assert.Equal((700, 25), (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency));
        game.Wait(2.5f).Screenshot("story-dawn").Wait(2.2f).Screenshot("story-landing");

        game.WaitForLevel().Wait(1).Screenshot("story-first-level");
        Assert.Equal(FTUEStory.FirstLevel, Settings.levelData.copiedFromId);
        IsPlayedNotBuilt();
        var route = new Route(game);
        route.Joined("story-first").Jump(18.8f, 24).Jump(30.8f, 36).Jump(42.8f, 48).RunIntoFinish();

        game.WaitUntil(() => Settings.levelData?.copiedFromId == FTUEStory.SecondLevel && Scene.ActiveName == GameScene.Name)
            .Settle().Wait(1).Screenshot("story-second-level");
        IsPlayedNotBuilt();
        route.Joined("story-second").Jump(20.6f, 25).Jump(30.6f, 35).Jump(40.6f, 45).Jump(50.6f, 55).RunIntoFinish();
        game.WaitFor("Come back soon to continue the story!").WaitUntil(() => game.CanClick("BtnModify")).Wait(1).Screenshot("story-end");
        // The last word stands below the won level's panel, whose buttons both show.
        var (words, won) = (TutoSceneUtil.Current!.panelDialog.UiRect!.ScreenRect,
            GuiEditManager.Instance.levelEndPanel.SceneObject.FindDescendant("Panel")!.UiRect!.ScreenRect);
        Assert.False(words.Overlaps(won), $"The last word at {words} lies over the panel at {won}.");

        Assert.Equal(1, Prefs.GetInt("CompletedFTUE"));
        Assert.False(Main.inFTUEFastPublish);
        Assert.Equal(-1, game.TutorialSteps().FastPublish);
        // The first story level made way for the second in the slot; nothing else was there to lose.
        Assert.Single(game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview));

        game.Click("BtnModify").Settle().Click("menu").Settle().Click("Quit").WaitForMenus().Screenshot("story-menus");
        game.Restart();
        Assert.Null(FTUEStory.Current);
        Assert.True(game.CanClick("Menu/Create"));
    }

    // The level opens in a test play, without the call to publish that a test of one's own level shows.
    static void IsPlayedNotBuilt()
    {
        Assert.Equal(LevelState.PlayTest, LevelManager.State);
        Assert.False(GuiGameManager.instance.finishLevelToPublishMessage.ActiveInTree, "The story asks to publish.");
    }

    [Fact]
    public void A_restart_during_the_story_tells_it_again_without_a_second_chest()
    {
        using var game = NewPlayer(5, story: true).WaitForLevel();
        var money = (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency);

        game.Settle().Relaunch().WaitUntil(() => Scene.Find(IntroAnimation.Name) is not null, what: "the opening again");
        game.WaitForLevel().Wait(1);
        Assert.Equal(FTUEStory.FirstLevel, Settings.levelData.copiedFromId);
        Assert.Equal(money, (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency));
        Assert.Single(game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview));
    }

    [Fact]
    public void Quitting_a_story_level_asks_first_and_ends_the_story_for_good()
    {
        using var game = NewPlayer(5, story: true).WaitForLevel().Wait(1);
        game.Press(Key.Escape).Settle().Click("Quit").Settle().WaitFor("StoryQuitTitle").Screenshot("story-quit-question");
        game.Click("Dismiss").WaitForMenus();
        Assert.Null(FTUEStory.Current);
        Assert.Equal(-1, game.TutorialSteps().FastPublish);

        game.Restart();
        Assert.True(game.CanClick("Menu/Create"));
        Assert.Null(Scene.Find(IntroAnimation.Name));
    }
}
