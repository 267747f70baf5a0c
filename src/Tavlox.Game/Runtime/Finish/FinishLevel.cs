using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>The finish: touching it wins the level.</summary>
public sealed class FinishLevel : Component, ITriggerListener, IReinitializable
{
    const float VictorySeconds = 3;

    public static FinishLevel? instance;

    public SceneObject winEffect = null!;

    readonly List<Collider> disabledColliders = [];
    readonly List<CharacterBehavior> winners = [];
    bool showedVictory;
    bool playingJingle;
    AudioSource? currentSource;
    SceneObject? winEffectScene;

    public void Enable() => showedVictory = false;

    // A mission's finish takes its own contacts.
    FinishLesson? MissionFinish => Settings.InMission ? Get<FinishLesson>() : null;

    public void OnTriggerEnter(Collider other)
    {
        if (MissionFinish is null && other.TryGet(out CharacterBehavior? player))
            Reach(player);
    }

    /// <summary>The player wins as if it had touched the finish, as when a mission's program says so.</summary>
    public void Reach(CharacterBehavior player)
    {
        if (MissionFinish is { } mission)
        {
            mission.Reach(player);
            return;
        }

        if (showedVictory || !LevelManager.IsPlaying || winners.Contains(player))
            return;

        // Only the first player to arrive stops the clock.
        TakeOutOfPlay(player);
        if (winners.Count == 1)
        {
            Win();
            LevelManager.LevelFinished();
            LevelManager.GeneralCanvas?.Active = true;
        }

        if (!PlayerManager.Instance.IsMultiplayer)
        {
            StartVictory();
            return;
        }

        player.BehaviorState.hasFinishMulti = true;
        player.Controller.SetForce(Vector2.Zero);
        GameManager.Instance.StartWaitingForOthers();
    }

    public void StartVictory() => StartRoutine(QuitAnim());

    public void StopJingle()
    {
        playingJingle = false;
        if (currentSource.Exists)
            currentSource.SceneObject.Destroy();
        currentSource = null;
    }

    public void StopAnimVictory()
    {
        if (winEffectScene.Exists)
            winEffectScene.Destroy();
        showedVictory = false;
    }

    /// <summary>Makes a won level playable again, for a replay or for the editor.</summary>
    public void UndoVictory()
    {
        if (winners.Count == 0)
            return;

        StopAllRoutines();
        StopAnimVictory();
        StopJingle();
        disabledColliders.ForEach(collider => collider.Enabled = true);
        disabledColliders.Clear();
        winners.ForEach(winner => winner.BehaviorState.Win = winner.BehaviorState.hasFinishMulti = false);
        winners.Clear();

        LevelManager.Freeze(false);
        LevelManager.hasWon = false;
        LevelManager.StartPlayTime();
        PopupPause.canPause = true;
        GUIManager.Instance.btnGoToEdit.SceneObject.Active = LevelManager.State != LevelState.Play;
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            SceneObject.Destroy();
        else
            instance = this;
    }

    protected override void OnUpdate()
    {
        if (playingJingle && !currentSource.Exists)
            currentSource = SoundManager.Instance.PlaySound(MusicManager.Instance.sfxVictoryLoop, Transform.Position, loop: true);
    }

    protected override void OnDestroy()
    {
        StopJingle();
        if (instance == this)
            instance = null;
    }

    void TakeOutOfPlay(CharacterBehavior player)
    {
        winners.Add(player);
        player.BehaviorState.Win = true;
        player.shoot?.gaugeCharge?.Active = false;
        foreach (var collider in player.GetAllInChildren<Collider>().Where(collider => collider.Enabled))
        {
            collider.Enabled = false;
            disabledColliders.Add(collider);
        }
    }

    /// <summary>Takes a mission's winner out of play with the jingle, for a finish that stops the clock itself.</summary>
    public void MarkWon(CharacterBehavior player)
    {
        if (winners.Contains(player))
            return;

        TakeOutOfPlay(player);
        Win();
    }

    void Win()
    {
        PopupPause.canPause = false;
        GUIManager.Instance.btnGoToEdit.SceneObject.Active = false;
        LevelManager.hasWon = true;
        MusicManager.Instance.StopMusic(true);
        currentSource = SoundManager.Instance.PlaySound(MusicManager.Instance.sfxVictoryStart, Transform.Position);
        playingJingle = true;
    }

    IEnumerable<Wait> QuitAnim()
    {
        showedVictory = true;
        winEffectScene = winEffect.Clone(GUIManager.Instance.Play);
        GameManager.Instance.CanMove = false;
        LevelManager.Freeze(true);
        GUIManager.Instance.timerSolo.Stop();
        yield return Wait.Seconds(VictorySeconds);
        LevelManager.Victory();
    }

    [OnBoot]
    internal static void Forget() => instance = null;
}
