/*
 * Plays levels to their finish and checks what a win brings: the results window, votes, coins,
 * honour, achievements and the prompt for guests. Most journeys start in InAlicesLevel, because an
 * author can neither vote on nor earn from an own level, and Win carries a run to the end of the
 * results animation. Checks of the client's figures are backed in places by the recorded network
 * calls or by a profile loaded afresh. Where a test tampers with an answer, it lifts that before
 * the part that must succeed.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class ResultsTests
{
    const string Vote = "giveAFunGradeToALevel";

    /// <summary>
    /// Looked up at every use, since each level played brings its own results screen.
    /// </summary>
    static GradeManagement Results => Scene.Find<GradeManagement>()!;

    /// <summary>Bob, at the start of a flat level of Alice's.</summary>
    static Journey InAlicesLevel()
    {
        var game = Journey.SignedIn("Alice").OpenNewLevel();
        var levelId = game.PublishOpenLevel();
        return game.SwitchTo("Bob").PlayLevel(levelId);
    }

    // The server takes the enemies felled within what a level that it sent holds: Axe Alley holds five.
    static void PlayAxeAlley(Journey game) => game.Call<LevelData>(done => ApiConnection.LevelPlay(1011, null, done));

    /// <summary>
    /// Waits out the animation, so that callers can click the stars and buttons at once.
    /// </summary>
    static Journey Win(Journey game) => game.ReachFinish().WaitUntil(() => Results.animationOver).Wait(0.5f);

    [Fact]
    public void A_win_shows_the_record_pays_and_sends_the_last_vote()
    {
        using var game = InAlicesLevel();
        // The level's id is read while the level is still loaded; it finds the card in the browser
        // at the end.
        var (coins, levelId) = (Main.UserData.profile.softCurrency, Settings.levelData.iD);

        var window = GUIManager.Instance.gradePanel.SceneObject.Find("Panel")!;
        // Stops as the window reaches nine tenths of its size, well before the animation is over,
        // to check that the time inside has grown along with it.
        game.ReachFinish().WaitUntil(() => window.Active && window.Transform.LocalScale.X >= 0.9f);
        Assert.True(Results.objTime.Transform.LocalScale.X > 0.5f, "The results window opened empty.");

        // Two votes with time to settle between them. The popularity of 4 on the card at the end
        // shows that the second one counted.
        game.WaitUntil(() => Results.animationOver).Wait(0.5f).Click("Star2").Wait(0.5f).Click("Star4").Wait(2).Screenshot("results-vote");
        Assert.True(game.Shows("Results/NewRecord"));
        Assert.Equal(Results.bestTimeNumber.Text, Results.timeNumber.Text);

        game.Click("Results/Next").Wait(4).Screenshot("results-reward");
        Assert.True(Results.maxCurrencies > 0);
        // The label shows the new total, formatted with separators, and not the gain alone.
        Assert.Equal(IntDisplay.separateNumbers(coins + Results.maxCurrencies), Results.softCurrency.Text);

        game.Click("Results/Continue").WaitForMenus().WaitFor("AchievementCritic1").Screenshot("achievement");
        game.Click("Browser/New").Settle();
        Assert.Equal(4, PlayMenu.Instance.Thumbnails.Single(card => card.LevelData.iD == levelId).LevelData.popularity);
    }

    // A new best is this run's own time, so it counts up beside it and is hailed once both have arrived; a slower run
    // leaves the best as it was. A second level's win then takes Bob past the second rank, and the honour it won stays
    // written once it has drained into the bar.
    [Fact]
    public void A_new_record_counts_up_with_the_run_and_a_slower_run_keeps_the_best()
    {
        using var game = Journey.SignedIn("Alice").OpenNewLevel();
        var (first, second) = (game.PublishOpenLevel(), game.BackToMenus().OpenNewLevel(slot: 2).PublishOpenLevel("Second level"));
        // The two seconds of waiting set the record. The replay below waits four before it runs,
        // which makes it the slower one.
        game.SwitchTo("Bob").PlayLevel(first).Wait(2).ReachFinish();

        var (shown, counted) = (new List<(string Time, string Best)>(), new List<string>());
        // The condition doubles as a sampler: each time it is asked, it notes the running time,
        // and the best time beside it once that label has begun to grow.
        game.WaitUntil(() =>
        {
            counted.Add(Results.timeNumber.Text);
            if (Results.objBestTime.Transform.LocalScale.X > 0)
                shown.Add((Results.timeNumber.Text, Results.bestTimeNumber.Text));
            return Results.animationOver && Results.newRecord.ActiveInTree;
        }).Wait(1).Screenshot("results-record");
        // Each sample must show the same text twice, so the two counters may not drift apart even
        // for a moment.
        Assert.All(shown, pair => Assert.Equal(pair.Time, pair.Best));
        // Blanks and zeros come before the count begins, so this pins the first step that it
        // shows, leading space included.
        Assert.Equal(" 00:00:42", counted.First(text => text is not ("" or " 00:00:00")));
        var record = Results.bestTimeNumber.Text;

        game.Click("Results/Next").Wait(4).Screenshot("results-honour");
        game.Click("Results/Replay").Settle().WaitForLevel().Wait(4);
        Win(game).Wait(3).Screenshot("results-slower");
        Assert.False(Results.newRecord.ActiveInTree);
        Assert.Equal(record, Results.bestTimeNumber.Text);
        Assert.NotEqual(record, Results.timeNumber.Text);

        game.Click("Results/Next").Wait(1).Click("Results/Continue").WaitForMenus().PlayLevel(second);
        // Read after the first level's honour has been counted, so that only the second win can
        // raise it.
        var rank = Main.UserData.profile.rank;
        Win(game).Click("Results/Next").Wait(5).Screenshot("results-rank-up");
        Assert.True(Main.UserData.profile.rank > rank, "The second win did not take Bob up a rank.");
        Assert.True(Results.maxHonor > 0);
        Assert.Equal($"+ {Results.maxHonor}", Results.honorText.Text);
    }

    // A vote shrinks away the stars that it takes back, and the stars take no other vote until they have settled.
    [Fact]
    public void Stars_settle_before_they_take_another_vote()
    {
        using var game = InAlicesLevel();
        // The second click follows with no wait, while the stars still move, so it is dropped and
        // the vote stays at 4.
        Win(game).Click("Star4").Click("Star2").Wait(1);
        Assert.Equal(4, Results.currentRank);

        // Now settled, the stars take the 2, and the shoulder press right behind it is the one
        // that is dropped.
        game.Click("Star2").Press(Key.PadRightShoulder).Wait(1);
        Assert.Equal(2, Results.currentRank);
        // Picks the images whose parent is named as a star, in tree order, so the alphas below
        // read from the first star to the fifth.
        var filled = Results.stars.GetAllInChildren<Image>()
            .Where(image => image.SceneObject.Parent!.Name.StartsWith("Star", StringComparison.Ordinal));
        Assert.Equal([1, 1, 0, 0, 0], filled.Select(image => image.Alpha));
        Assert.All(filled, image => Assert.Equal(Vector3.One, image.Transform.LocalScale));
    }

    [Fact]
    public void A_replay_without_a_vote_sends_none_and_a_gamepad_votes_with_its_shoulders()
    {
        using var game = InAlicesLevel();
        Win(game).Click("Results/Next").Wait(1).Click("Results/Replay").Settle();
        Assert.Empty(game.Network.Calls(Vote));

        // Bob has already won this level once, so the second win shows no reward. The vote goes
        // out with this run alone, which leaves a single call.
        Win(game).Press(Key.PadRightShoulder).Press(Key.PadRightShoulder).Press(Key.PadSouth).Wait(1);
        Assert.True(game.Shows("Results/NoReward"));
        game.Press(Key.PadSouth).WaitForMenus();
        Assert.Single(game.Network.Calls(Vote));
    }

    [Fact]
    public void An_author_neither_votes_nor_earns()
    {
        using var game = Journey.SignedIn().PlayNewLevel();
        Assert.False(Win(game).CanClick("Star5"));

        Assert.True(game.Click("Results/Next").Wait(1).Shows("Results/OwnLevel"));
    }

    [Fact]
    public void A_guest_who_wins_is_led_to_sign_in()
    {
        // Started from a play link with nobody signed in.
        using var game = Journey.Launch($"tavlox://play?gameId={Journey.FirstLevelId}").WaitForLevel();

        game.ReachFinish().WaitFor("Guest/SignIn").Wait(1).Screenshot("guest").Click("Close").Wait(1);
        // Closing the prompt does not count the win, so the finish can be reached a second time
        // and the other way out tried.
        Assert.False(LevelManager.hasWon);

        game.ReachFinish().WaitFor("Guest/SignIn").Wait(1).Click("Guest/SignIn").WaitForMenus().WaitFor("SignIn/NewAccount");
    }

    [Fact]
    public void A_respawn_takes_back_only_a_spin_of_this_run()
    {
        using var game = InAlicesLevel();
        var dial = ProfilManagement.instance!;
        // This score is enough for one spin, and the reset takes back both the spin and the score.
        dial.AddScore(dial.nbDedodNeeded[1]);
        Assert.Equal(1, Main.UserData.spinsUnlocked);
        dial.ResetDedodLevel();
        Assert.Equal((0, 0), (Main.UserData.spinsUnlocked, dial.Score));

        dial.AddScore(dial.nbDedodNeeded[1]);
        // With the dial's level set to the full count before the reset, the spin no longer belongs
        // to this run, so it is kept.
        dial.SetDedodLevel(dial.nbDedodNeeded.Length);
        dial.ResetDedodLevel();
        Assert.Equal(1, Main.UserData.spinsUnlocked);
    }

    [Fact]
    public void Progress_whose_sync_failed_is_sent_with_the_next_and_announced_once()
    {
        using var game = Journey.SignedIn().AllowErrors("Refused");
        var achievements = AchievementManager.Instance;
        PlayAxeAlley(game);
        // The first three are refused by the server. The wait below gives the sync time to fail
        // before the refusal is lifted.
        game.Network.On("incrementStat", call => call.Refuse());
        achievements.IncrementCounter(CONDITIONS.killEnemy, 3);
        game.Wait(6).Network.Tamper = null;

        achievements.IncrementCounter(CONDITIONS.killEnemy, 2);
        // Initialising again must not announce the level a second time, so the current level stays
        // at 1.
        achievements.Initialize();
        Assert.Equal(1, achievements.GetAchievementByCondition(CONDITIONS.killEnemy)!.levelCur);

        // The refused 3 and the later 2 arrive together as 5, which is just what Axe Alley allows.
        Assert.Equal(5, game.Wait(6).Call<UserData>(ApiConnection.UserLoadProfile).statistics.killedEnemies);
    }

    [Fact]
    public void A_reached_achievement_pays_once()
    {
        using var game = Journey.SignedIn().AllowErrors();
        var achievements = AchievementManager.Instance;
        var hunter = achievements.GetAchievementByCondition(CONDITIONS.killEnemy)!;
        var (coins, first) = (Main.UserData.profile.softCurrency, hunter.level[0]!);
        PlayAxeAlley(game);
        // Adds exactly what the first level asks for, so one reward is due and no more.
        achievements.IncrementCounter(CONDITIONS.killEnemy, (int)first.conditionValue);
        game.Wait(6);

        // The second call finds nothing left to collect and must not pay again.
        hunter.UnlockNext();
        hunter.UnlockNext();
        game.Settle();
        achievements.Initialize();

        Assert.Equal((1, 0), (hunter.levelUnlocked, achievements.achievementsToCollect));
        Assert.Equal(coins + first.reward!.value, Main.UserData.profile.softCurrency);
        // The server's own count must agree with the client's, which shows that the coin was not
        // only added locally.
        Assert.Equal(Main.UserData.profile.softCurrency, game.Call<UserData>(ApiConnection.UserLoadProfile).profile.softCurrency);
    }

    [Fact]
    public void The_banner_of_a_reached_achievement_covers_no_button_of_the_main_menu()
    {
        using var game = Journey.SignedIn();
        var hunter = AchievementManager.Instance.GetAchievementByCondition(CONDITIONS.killEnemy)!;
        AchievementManager.Instance.IncrementCounter(CONDITIONS.killEnemy, (int)hunter.level[0]!.conditionValue);

        game.WaitUntil(() => Scene.Find("Banner") is { ActiveInTree: true }).Wait(0.5f).Screenshot("achievement-banner");

        var banner = Scene.Find("Banner")!.Require<UiRect>().ScreenRect;
        // Buttons inside the popup itself are left out, as they lie on the banner by design. The
        // names are compared so that a failure tells which button is covered.
        var covered = Scene.FindAll<Button>().Where(button => button.SceneObject.ActiveInTree
            && button.GetInParents<AchievementPopup>() == null && button.Require<UiRect>().ScreenRect.Overlaps(banner));
        Assert.Empty(covered.Select(button => button.SceneObject.Name));
    }
}
