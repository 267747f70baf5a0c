using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Journeys.Album;

/// <summary>
/// Plays a little of a shipped level in each universe and ambience, and goes once through all that play shows: the HUD,
/// a checkpoint, the pause, a death and its respawn, the finish and the results. With TAVLOX_WINDOW=1 it leaves a
/// picture of each in artifacts/screens.
/// </summary>
public sealed class PlayAlbumTests
{
    const int FirstSteps = 1001;

    // Between them, every universe and every ambience.
    static readonly (int Level, Universe Universe, int Ambience)[] Sights =
    [
        (FirstSteps, Universe.forest, 0), (1005, Universe.forest, 1), (1002, Universe.forest, 2), (1008, Universe.forest, 3),
        (1003, Universe.tundo, 0), (1007, Universe.tundo, 2),
        (1010, Universe.castle, 1), (1012, Universe.castle, 3), (1011, Universe.castle, 4),
    ];

    static CharacterBehavior Hero => GameManager.Player!;
    static bool CanPlay =>
        GameManager.Player is { BehaviorState.IsDead: false } hero && hero.IsGrounded() && GameManager.Instance.CanMove;

    [Theory]
    [MemberData(nameof(Album.Views), MemberType = typeof(Album))]
    public void Play_looks_whole_in_every_universe_and_ambience(int width, int height, string language)
    {
        using var game = Journey.SignedIn();
        var album = new Visitor(game, Device.Mouse, Album.Frame("play", width, height, language));

        foreach (var (level, universe, ambience) in Sights)
        {
            game.PlayLevel(level).WaitUntil(() => CanPlay).HoldFor(Key.D, 1.5f).Wait(0.5f);
            Assert.Equal((universe, ambience), ((Universe)Settings.levelData.universe, Settings.levelData.ambience));
            album.Look($"{universe}-{ambience}");
            game.BackToMenus();
        }

        game.PlayLevel(FirstSteps).WaitUntil(() => CanPlay);
        PassACheckpoint(game, album);
        Pause(game, album);
        DieAndComeBack(game, album);
        Finish(game, album);

        album.AssertReadsWell();
    }

    static void PassACheckpoint(Journey game, Visitor album)
    {
        var checkpoint = Scene.FindAll<CheckPoint>().Where(point => !point.IsStart).MinBy(point => point.Transform.Position.X)!;
        Hero.Transform.Position = checkpoint.Transform.Position + new Vector2(-1.5f, 0.5f);
        game.WaitUntil(() => CanPlay).HoldFor(Key.D, 0.6f).WaitUntil(() => checkpoint.isActivated).Wait(0.4f);
        album.Look("checkpoint");
    }

    static void Pause(Journey game, Visitor album)
    {
        game.Press(Key.Escape).WaitFor("Resume").Wait(0.6f);
        album.Look("pause").Use("Settings").Look("pause-settings").Back();
        album.Use("Resume");
        Assert.False(PopupPause.isPaused);
    }

    static void DieAndComeBack(Journey game, Visitor album)
    {
        PlayerManager.Instance.KillPlayer(0, killedByAnotherPlayer: false);
        game.Wait(0.3f);
        album.Look("death");
        game.WaitFor("RespawnTitle").Wait(0.6f);
        album.Look("respawn").Use("RespawnPay");
        game.WaitUntil(() => CanPlay).Wait(0.5f);
        album.Look("respawned");
    }

    static void Finish(Journey game, Visitor album)
    {
        Hero.Transform.Position = FinishLevel.instance!.Transform.Position;
        game.WaitUntil(() => LevelManager.hasWon).Wait(0.8f);
        album.Look("finish");

        // The figures count up and burst one after the other: a picture every third of a second catches each burst.
        game.WaitUntil(GUIManager.Instance.gradePanel.isOpen);
        for (var moment = 1; !Scene.Find<GradeManagement>()!.animationOver; moment++)
        {
            album.Look($"results-{moment}");
            game.Wait(1 / 3f);
        }

        game.Click("Star4").Wait(0.2f);
        album.Look("results-vote").Use("Results/Next").Look("results-reward");
        album.Use("Share").Look("results-share").Back().Use("Results/Continue");
    }
}
