/*
 * Plays levels from start to finish and through death, pause, adverts and guest play, checking the
 * hero, the clock, the panels and the calls sent to the server. Course supplies two layouts:
 * Bridged can be run through to the finish, while WithPit has a checkpoint and then a pit that
 * kills the runner. Journey presses keys, clicks buttons by name and advances frames until a
 * condition holds. The game's state sits in static managers, so tests read it there directly, and
 * what was sent is read from the journey's network.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using static Tavlox.Game.Tests.Course;

namespace Tavlox.Game.Tests;

public class PlayingTests
{
    const string Purchase = "buyRespawn";

    [Fact]
    public void A_published_level_is_played_to_its_finish_and_can_be_played_again()
    {
        using var game = Journey.SignedIn().PlayNewLevel(Bridged);
        game.Wait(1).Screenshot("play-start");
        Assert.Equal(6.5f, HeroX, 0.01f);
        Assert.True(Player.IsGrounded());

        // During play levelTime holds the moment at which the level began; the win turns it into
        // the time taken. The subtraction below relies on that change.
        var startedAt = LevelManager.levelTime;
        game.RunRightUntil(() => LevelManager.hasWon);
        Assert.Equal(Time.Now - startedAt, LevelManager.levelTime, 0.1f);

        game.Press(Key.Escape).Wait(1.5f).Screenshot("play-victory");
        Assert.False(PopupPause.isPaused);
        // Escape during the victory scene neither pauses nor hurries the report: the result is
        // sent only by the time the grade panel is open.
        Assert.Empty(game.Network.Calls("levelSucceed"));

        game.WaitUntil(GUIManager.Instance.gradePanel.isOpen).Settle();
        Assert.Single(game.Network.Calls("levelSucceed"));

        GUIManager.Instance.gradePanel.closePanel();
        PlayerManager.Instance.RestartLevel();
        game.Wait(0.5f);
        Assert.False(LevelManager.hasWon);
        Assert.False(GUIManager.Instance.timerSolo.IsStopped());
        // A second win shows that the restart cleared the flag and left the finish working.
        game.RunRightUntil(() => LevelManager.hasWon);
    }

    [Fact]
    public void A_played_level_builds_no_screen_of_a_mission_and_a_program_that_calls_the_finish_still_wins_it()
    {
        using var game = Journey.SignedIn().PlayNewLevel(Bridged);
        game.Wait(1);
        Assert.Null(LessonsManager.instance);
        Assert.Null(GUIManager.Instance.finishLessonMgr);

        // Called by name, as a level's program would do it, with the hero nowhere near the finish.
        AdventureCodeCalls.InvokeFunction("FinishLesson");
        game.WaitUntil(() => LevelManager.hasWon).WaitUntil(GUIManager.Instance.gradePanel.isOpen);
    }

    // The floor takes the hero dashing all the way, which no run keeps up: a run at full speed is well above it.
    [Fact]
    public void A_run_to_the_finish_is_slower_than_the_servers_floor_for_the_level_and_stands_as_its_record()
    {
        using var game = Journey.SignedIn().PlayNewLevel(Bridged);
        var levelId = Settings.levelData.iD;

        game.Wait(1).RunRightUntil(() => LevelManager.hasWon).WaitUntil(GUIManager.Instance.gradePanel.isOpen).Settle();

        var (floor, topSpeed, bestTime) = game.RecordOf(levelId);
        Assert.Equal(HeroTuning.DashSpeed, topSpeed);
        // After the win levelTime is the length of the run, so it can be held against the server's
        // floor and the stored best time.
        Assert.InRange(floor, 1, LevelManager.levelTime);
        Assert.Equal(LevelManager.levelTime, bestTime, 0.01f);
    }

    [Fact]
    public void A_death_before_any_checkpoint_returns_to_the_start_without_a_question()
    {
        using var game = Journey.SignedIn().PlayNewLevel();
        // Read once play has begun, so the one added below comes from the return after the death.
        var plays = Settings.levelData.playsCount;

        game.RunRightUntil(() => !HeroIsAlive).WaitUntil(() => HeroIsAlive).Wait(0.5f);

        Assert.Equal(6.5f, HeroX, 0.01f);
        Assert.Equal(plays + 1, Settings.levelData.playsCount);
        Assert.False(game.Shows("RespawnTitle"));
    }

    /// <summary>
    /// Paying and watching lead back to the checkpoint, restarting to the start at 6.5. The last
    /// value says whether an advert service is present.
    /// </summary>
    [Theory]
    [InlineData("RespawnPay", CheckpointX, false)]
    [InlineData("Restart", 6.5f, false)]
    [InlineData("RespawnWatchAd", CheckpointX, true)]
    public void A_death_beyond_a_checkpoint_offers_a_choice(string choice, float respawnX, bool videos)
    {
        var adverts = new FakeServices();
        using var game = Journey.SignedIn();
        if (videos)
            Platform.Ads = adverts;
        DiesBeyondCheckpoint(game).Screenshot("play-respawn");
        var popup = GUIManager.Instance.respawnPopup;

        // Without an advert service carrying on has its price and nothing beside it for free.
        Assert.Equal((videos, true), (popup.btn_respawnWatchingAd.SceneObject.ActiveInTree, popup.btn_respawnByPaying.SceneObject.ActiveInTree));
        game.Click(choice);
        // The callback may be missing where no video was started, hence the conditional call.
        // Where one was, even a skipped video brings the hero back.
        adverts.EndVideo?.Invoke(AdsManager.ShowResult.Skipped);
        game.WaitUntil(() => HeroIsAlive).Wait(1);

        Assert.Equal(respawnX, HeroX, 0.01f);
        Assert.Equal(1, Time.Scale);
        Assert.False(game.Shows("RespawnTitle"));
        // Running on from the new place shows that the controls were given back along with the
        // hero.
        game.RunRightUntil(() => HeroX > respawnX + 2);
    }

    // Deciding how to go on is not play: the chronometer and the time that a win reports both wait for the choice.
    [Fact]
    public void The_play_time_stands_still_while_the_death_question_is_open()
    {
        using var game = DeadBeyondCheckpoint();
        var timer = GUIManager.Instance.timerSolo;
        string Shown() => timer.TimerText.Text + timer.HundredthsText.Text;
        // While the level is being played levelTime is its starting moment, so the difference is
        // the time played so far.
        float Played() => Time.Now - LevelManager.levelTime;
        var (played, shown) = (Played(), Shown());

        game.Wait(5);
        Assert.Equal(shown, Shown());

        game.Click("RespawnPay").WaitUntil(() => HeroIsAlive).Wait(1);
        // Five seconds passed over the question and about one after it. A count that had included
        // the wait would be beyond the upper bound.
        Assert.InRange(Played(), played + 0.5f, played + 2);
        Assert.NotEqual(shown, Shown());
    }

    [Fact]
    public void A_respawn_is_bought_once_and_only_a_confirmed_purchase_counts()
    {
        using var game = DeadBeyondCheckpoint().AllowErrors();
        var refuses = true;
        game.Network.On(Purchase, call =>
        {
            // The delayed answer leaves the first purchase pending when the second click arrives.
            call.FramesBack = 30;
            if (refuses)
                call.Refuse();
        });

        // Two clicks must make a single call, and the two seconds outlast the 30 frames until its
        // refusal.
        game.Click("RespawnPay").Click("RespawnPay").Wait(2);
        Assert.Single(game.Network.Calls(Purchase));
        Assert.False(HeroIsAlive);

        // The handler reads this variable when a call comes in, so the next purchase is accepted
        // without a new handler.
        refuses = false;
        game.Click("RespawnPay").WaitUntil(() => HeroIsAlive);
    }

    [Fact]
    public void The_pause_holds_the_game_and_gives_back_its_speed()
    {
        using var game = Journey.SignedIn().PlayNewLevel(Bridged);
        game.RunRightUntil(() => HeroX > CheckpointX + 3).Screenshot("play-checkpoint");
        // A speed other than 1 tells a pause that restores the former value from one that merely
        // sets normal speed.
        Time.Scale = 0.5f;

        game.Press(Key.Escape).WaitFor("Resume");
        var (x, now) = (HeroX, Time.Now);
        // The key is held for 20 frames of pause, and neither the hero nor the game's clock may
        // move.
        game.Hold(Key.Right).Step(20).Release(Key.Right).Screenshot("play-pause");
        Assert.Equal((x, now), (HeroX, Time.Now));

        game.Press(Key.Escape);
        Assert.Equal(0.5f, Time.Scale);
        game.RunRightUntil(() => HeroX > x + 2);

        game.Press(Key.Escape).Click("Restart").Wait(0.5f);
        // A restart, unlike a resume, drops the slowed speed and the checkpoint already passed, so
        // the hero stands at 6.5 again.
        Assert.Equal((1, 0), (Time.Scale, MainManager.instance.currentCheckPointIndex));
        Assert.Equal(6.5f, HeroX, 0.01f);
        Assert.Equal("00:00", GUIManager.Instance.timerSolo.TimerText.Text);

        game.Press(Key.Escape).Click("Quit").WaitForMenus();
    }

    [Fact]
    public void The_pause_names_a_level_of_the_default_name_in_the_players_language_and_follows_a_change_of_it()
    {
        using var game = Journey.SignedIn().PlayNewLevel(Bridged);
        // The default name itself is what gets translated, so the level must bear exactly this
        // text.
        Settings.levelData.name = "Untitled";
        Localisation.Language = "es";

        game.Press(Key.Escape).WaitFor("Resume");
        Assert.True(game.Shows("Sin título"));

        // As the settings do over the open menu.
        Localisation.Language = "fr-FR";
        // One frame is enough for the open menu to take up the new language.
        Assert.True(game.Step().Shows(Localisation.Translate("Untitled")));
        Assert.False(game.Shows("Sin título"));
    }

    /// <summary>
    /// Two moments after the death are tried, so that the return to the editor cuts into different
    /// stages of dying.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.75f)]
    public void Returning_to_the_editor_while_dying_leaves_the_level_still(float secondsDead)
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        WithPit(game);
        LevelManager.LoadPlayTest();
        game.Wait(1).Screenshot("play-test").RunRightUntil(() => !HeroIsAlive).Wait(secondsDead);

        GuiGameManager.instance.closeGame();
        // Leaves time for anything still pending from the death to act on the editor, where it
        // would show in the checks below.
        game.Wait(2);

        Assert.Equal(LevelState.Edit, LevelManager.State);
        Assert.Empty(PlayerManager.Instance.Players);
        Assert.All(Settings.levelData.objectInstance[ObjectLayer.Main], placed => Assert.True(placed.selectionCollider!.Active));

        LevelManager.LoadPlayTest();
        game.Wait(1);
        // The checkpoint reached in the first test is kept, so the second begins there and not at
        // 6.5.
        Assert.Equal(CheckpointX, HeroX, 0.01f);
        Assert.True(Player.IsGrounded());
    }

    [Fact]
    public void The_first_of_two_players_to_finish_waits_five_seconds_and_the_next_test_starts_afresh()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        Bridged(game);
        LevelManager.LoadPlayTest();
        var players = PlayerManager.Instance;
        players.SpawnPlayer(1, new Vector2(38, 4), 1);
        GUIManager.Instance.AddHUD(players.Players[1]);
        // Puts the first player at 41, ahead of the second at 38, so that the finish is reached by
        // one while the other is still behind.
        Player.Transform.Position = new Vector2(41, 4);

        // Four seconds after the win movement is still allowed; 1.2 seconds later, at 5.2, the
        // wait of five is over.
        game.Wait(1).RunRightUntil(() => LevelManager.hasWon).Wait(4).Screenshot("play-two");
        Assert.True(GameManager.Instance.CanMove);
        game.Wait(1.2f);
        Assert.False(GameManager.Instance.CanMove);

        game.WaitUntil(GuiEditManager.Instance.levelEndPanel.isOpen);
        GuiGameManager.instance.closeGame();
        LevelManager.LoadPlayTest();
        game.Wait(1);

        // The second player, the extra bar and the gamepad in use belonged to the closed test and
        // must not reach the next one.
        Assert.Single(players.PlayerPointers);
        Assert.Single(GUIManager.Instance.HUDList);
        Assert.DoesNotContain(true, players.IsJoypadInUse);
        game.RunRightUntil(() => LevelManager.hasWon);
    }

    [Fact]
    public void The_hearts_follow_the_wounds_and_are_full_again_after_a_death()
    {
        using var game = Journey.SignedIn().PlayNewLevel().Wait(1);
        // A heart counts as full while its first child is drawn at more than half its width; an
        // emptied one is shrunk.
        int FullHearts() => GUIManager.Instance.HUDList[0].hearthContainer.Children
            .Count(heart => heart.Children[0].Transform.LocalScale.X > 0.5f);

        // Of three hearts two are lost here and the last one below, which is the death that fills
        // them again.
        Player.TakeDamage(2, null);
        game.Wait(0.15f).Screenshot("play-hurt").Wait(3);
        Assert.Equal(1, FullHearts());

        Player.TakeDamage(1, null);
        game.WaitUntil(() => MainManager.instance.IsResetting).Screenshot("play-dead").WaitUntil(() => HeroIsAlive);
        Assert.Equal(3, FullHearts());
    }

    [Fact]
    public void The_settings_return_to_the_pause_and_a_gamepad_finds_its_way_through_both_popups()
    {
        using var game = Journey.SignedIn().PlayNewLevel(WithPit);
        game.Press(Key.Escape).Click("Settings").Settle().Screenshot("play-settings").Press(Key.Escape).WaitFor("Resume");
        // Leaving the settings leads back to a pause that still holds the game.
        Assert.Equal(0, Time.Scale);

        game.Step(2).Press(Key.PadEast).Wait(0.1f);
        Assert.False(PopupPause.isPaused);

        // Escape over the death question must not open the pause on top of it.
        game.RunRightUntil(() => !HeroIsAlive).WaitFor("RespawnTitle").Press(Key.Escape);
        Assert.False(PopupPause.isPaused);
        // The gamepad's button presses the choice that has the focus, and the single purchase call
        // shows that it was the paid one.
        game.Press(Key.PadSouth).WaitUntil(() => HeroIsAlive);
        Assert.Single(game.Network.Calls(Purchase));
    }

    [Fact]
    public void Pausing_over_a_missions_quit_question_does_not_leave_the_game_frozen()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        // Marks an ordinary level as a mission, which makes Quit in the pause ask its question
        // first.
        LevelManager.isInAdventure = true;
        LevelManager.LoadPlayTest();

        game.Wait(0.5f).Press(Key.Escape).Click("Quit").WaitFor("adventure Quit");
        // Toggled from code while the question is open, so that the two popups overlap. Once both
        // are closed the speed must be 1 again.
        PopupPause.Toggle();
        game.Click("Cancel").Click("Resume");

        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_guest_who_finishes_a_shared_level_keeps_the_result_for_later()
    {
        // Launched by a link without signing in, which makes the player a guest.
        using var game = Journey.Launch("tavlox://play?gameId=1001").WaitForLevel();
        Player.Transform.Position = FinishLevel.instance!.Transform.Position;

        // The guest's result is remembered by the level's id in place of being sent, so neither
        // the call nor the grade panel appears.
        game.WaitUntil(() => Main.idLevelDoneOnWebGL == 1001).Settle();

        Assert.False(GUIManager.Instance.gradePanel.isOpen());
        Assert.Empty(game.Network.Calls("levelSucceed"));
    }

    [Fact]
    public void Time_stands_still_for_an_advert_and_even_a_skipped_one_gives_the_game_back()
    {
        var adverts = new FakeServices();
        using var game = Journey.SignedIn();
        Platform.Ads = adverts;
        game.PlayNewLevel(WithPit).RunRightUntil(() => !HeroIsAlive).Click("RespawnWatchAd").Wait(1);
        Assert.Equal(0, Time.Scale);

        // Throws if the click started no video, so the test also fails when the advert service was
        // not asked.
        adverts.EndVideo!(AdsManager.ShowResult.Skipped);

        game.Step().RunRightUntil(() => HeroX > CheckpointX + 2);
        Assert.False(game.Shows("RespawnTitle"));
    }

    // The price stays in sight; the button cannot be pressed and the popup says why.
    [Fact]
    public void A_player_short_of_the_price_is_told_why_carrying_on_cannot_be_bought()
    {
        using var game = Journey.SignedIn().PlayNewLevel(WithPit);
        // Two coins against a price of five: the popup still opens, with its paying button
        // disabled.
        Main.UserData.profile.softCurrency = 2;
        game.RunRightUntil(() => !HeroIsAlive).WaitFor("RespawnTitle").Settle().Screenshot("play-respawn-short");
        var popup = GUIManager.Instance.respawnPopup;

        Assert.Equal(("5", false), (popup.priceTxt.Text, popup.btn_respawnByPaying.Interactable));
        Assert.True(game.Shows("Shop/NotEnoughCoins"));
        game.Click("Restart").WaitUntil(() => HeroIsAlive);
        Assert.Empty(game.Network.Calls(Purchase));
    }

    // A guest has no purse and this build no videos, so what is left is to start again or to leave.
    [Fact]
    public void A_guest_is_not_asked_to_pay_and_starts_again()
    {
        using var game = Journey.SignedIn().PlayNewLevel(WithPit);
        // Without the stored token the relaunch has nobody to sign in, so the level opens for a
        // guest.
        StoredToken.Forget();
        game.Relaunch($"tavlox://play?gameId={Settings.levelData.iD}").WaitForLevel();

        game.RunRightUntil(() => !HeroIsAlive).WaitFor("RespawnFromStart").Settle();

        // Hidden buttons are filtered out by their active state, and what remains must stand in
        // this order.
        Assert.Equal(["Restart", "Quit"], Scene.Find<PopupRespawn>()!.SceneObject.GetAllInChildren<Button>()
            .Where(button => button.SceneObject.ActiveInTree).Select(button => button.SceneObject.Name));
        game.Click("Restart").WaitUntil(() => HeroIsAlive);
        Assert.Equal(6.5f, HeroX, 0.01f);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 60)]
    public void A_run_and_its_chronometer_take_the_same_time_at_either_frame_rate(int setting, int rate)
    {
        using var game = Journey.SignedIn();
        Prefs.SetInt(MenuSettingsVideo.FrameRateKey, setting);
        // The wait of 61 seconds takes the chronometer past a full minute, so it has to read 01:01
        // and not 00:61.
        game.PlayNewLevel(Bridged).Wait(61);
        Assert.Equal((rate, "01:01"), (Time.TargetFrameRate, GUIManager.Instance.timerSolo.TimerText.Text));

        var startedAt = Time.Now;
        game.RunRightUntil(() => LevelManager.hasWon);

        // The same range of seconds serves both rates, so a hero moved by a fixed amount per frame
        // would fail at one of them.
        Assert.InRange(Time.Now - startedAt, 4.7f, 5.1f);
    }

    [Fact]
    public void Four_players_have_a_corner_each_and_a_fallen_one_counts_down_to_a_return()
    {
        using var game = Journey.SignedIn().PlayNewLevel(Bridged).Press(Key.Space).Wait(1);
        // Counts players, not pads, so a pad whose start button adds nobody does not end the loop
        // early. The shrinking hold, 0.9, 0.7, 0.5 seconds and so on, spreads the players out.
        for (var pad = 0; PlayerManager.Instance.Players.Count < 4; pad++)
            game.Press(Key.PadStart, pad).HoldFor(Key.PadRight, 0.9f - 0.2f * pad, pad);
        var fallen = PlayerManager.Instance.Players[3];

        fallen.TakeDamage(fallen.CurrentHealth, null);
        GUIManager.Instance.SetPvP(true);
        game.Wait(1).Screenshot("play-four");

        var bars = GUIManager.Instance.HUDList.ConvertAll(bar => bar.SceneObject.UiRect!.ScreenRect);
        // Each pair says whether a bar is in the right half and in the upper half, with y growing
        // upwards: top left, top right, bottom left, bottom right.
        Assert.Equal([(false, true), (true, true), (false, false), (true, false)],
            bars.Select(bar => (bar.Center.X > Screen.Width / 2, bar.Center.Y > Screen.Height / 2)));
        Assert.All(bars,
            bar => Assert.True(bar.Min is { X: > 0, Y: > 0 } && bar.Max.X < Screen.Width && bar.Top < Screen.Height));
        Assert.True(game.Shows("RESPAWN_MULTI"));
        // The button brings back the fallen fourth player, which is seen from the health rising
        // above zero.
        game.Click("RespawnPay").WaitUntil(() => fallen.CurrentHealth > 0);
    }

    static Journey DeadBeyondCheckpoint() => DiesBeyondCheckpoint(Journey.SignedIn());

    /// <summary>
    /// Takes a journey that is signed in but not yet in a level, so that a test can install an
    /// advert service first. The run passes the checkpoint on its way to the pit, which is why the
    /// question opens.
    /// </summary>
    static Journey DiesBeyondCheckpoint(Journey game) =>
        game.PlayNewLevel(WithPit).RunRightUntil(() => !HeroIsAlive).WaitFor("RespawnTitle").Settle();
}
