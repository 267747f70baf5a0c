/*
 * Covers three learning features: a mission won through a function called by name, the first-run
 * tip, and a game score read from JSON. The first two run inside a game session that ends with the
 * test, and the score test needs no session. The mission test waits for the level to load before
 * it calls anything, because the win is read from the running level.
 */
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public class MissionHooksTests
{
    // A gap that a run into it falls through; a designer may open it without the stars that it asks.
    const int MissionId = 103;

    [Fact]
    public void A_program_that_calls_FinishLesson_wins_the_mission_and_an_unknown_name_does_nothing()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        Main.MissionLaunchMode(MissionId);
        game.WaitForLevel().Wait(1);

        // The unknown name goes first, on the same level, so the test also shows that a failed
        // call does not stop the real one from winning afterwards.
        AdventureCodeCalls.InvokeFunction("NoSuchHook");
        game.Wait(0.5f);
        Assert.False(LevelManager.hasWon);

        AdventureCodeCalls.InvokeFunction("FinishLesson");
        game.WaitUntil(() => LevelManager.hasWon).WaitUntil(() => GUIManager.Instance.finishLessonMgr!.SceneObject.ActiveInTree);
    }

    [Fact]
    public void The_first_tip_of_a_desktop_shows_once_as_its_term_when_it_has_no_translation()
    {
        using var game = Journey.Launch();
        Prefs.Delete(Tips.FirstRunKey);
        // Each call builds a new Tips object. The key is deleted before the first call, which must
        // show its first term as it stands; by the second call the key exists.
        string Shown(params string[] terms) =>
            Scene.Add(Ui.Text("").With(new Tips { TipsContainer = terms })).Require<Label>().Text;

        Assert.Equal("NoSuchTerm", Shown("NoSuchTerm", "Tip_Stars"));
        Assert.True(Prefs.Has(Tips.FirstRunKey));
        Assert.Equal(Localisation.Translate("Tip_Stars"), Shown("Tip_Stars"));
    }

    [Fact]
    public void A_game_score_is_read_with_its_truth_and_time_and_stays_a_lesson()
    {
        var score = new GameScore().loadFromJson(Json.Parse("""
            {"idLesson":7,"idGameScore":3,"Family_idFamily":9,"stars":2,"bestScore":40,"isUnlocked":"1","bestTime":12.5,"gameType":1}
            """));

        Assert.True(score is
        {
            idLesson: 7, idGameScore: 3, Family_idFamily: 9, stars: 2, bestScore: 40, isUnlocked: true, bestTime: 12.5f,
            gameType: GameScore.GameType.LESSON,
        });
    }
}
