using Tavlox.App;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The finish of a mission: the hero who touches it stops the clock, the win plays for a moment, and then the level's
/// victory opens the mission's end screen. Outside missions the gate's own finish wins the level.
/// </summary>
public class FinishLesson : Component, ITriggerListener
{
    // Time to see the win before the end screen covers it, and for the screen to pop up before the effect goes.
    const float CelebrationSeconds = 2, EffectAfterVictorySeconds = 0.3f;

    /// <summary>The scene that <see cref="GoToNextLevel"/> loads.</summary>
    public string LevelName = MenuScene.Name;

    public bool showedVictory;
    public SceneObject winEffect = null!;
    public string tagPlayer = Tags.Player;

    SceneObject? shownEffect;

    public void OnTriggerEnter(Collider other)
    {
        if (Settings.InMission && other.SceneObject.Tag == tagPlayer && other.TryGet(out CharacterBehavior? hero))
            Reach(hero);
    }

    /// <summary>Wins the mission for that hero, as touching the finish does; a second contact is ignored.</summary>
    public void Reach(CharacterBehavior hero)
    {
        if (showedVictory || !LevelManager.IsPlaying)
            return;

        showedVictory = true;
        FinishLevel.instance?.MarkWon(hero);
        GameManager.Player?.BehaviorState.Win = true;
        LevelManager.LevelFinished();
        LevelManager.GeneralCanvas?.Active = true;
        StartRoutine(Celebrate());
    }

    public virtual void GoToNextLevel()
    {
        LevelManager.hasWon = false;
        LoadingSceneManager.LoadScene(LevelName);
    }

    IEnumerable<Wait> Celebrate()
    {
        shownEffect = LevelManager.GeneralCanvas is { } canvas ? winEffect.Clone(canvas).At(0, 0) : null;
        GameManager.Instance.CanMove = false;
        yield return Wait.Seconds(CelebrationSeconds);
        // The hero stays at the goal under the end screen: the next mission or a retry loads the scene anew.
        LevelManager.Freeze(true);
        LevelManager.Victory();
        yield return Wait.Seconds(EffectAfterVictorySeconds);
        shownEffect?.Active = false;
        showedVictory = false;
    }
}
