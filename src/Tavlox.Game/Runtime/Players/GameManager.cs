using Tavlox.Character;
using Tavlox.Core;

namespace Tavlox.Runtime;

/// <summary>The shared state of a level in play: points, pause, control, and the wait for slower players at the finish.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    const float waitTimerMulti = 5;

    /// <summary>Seconds left to the players who have not reached the finish.</summary>
    public float timerMulti = -1;

    float savedTimeScale = 1;
    int nbPlayerFinish, pointsAtCheckpoint;

    /// <summary>The player spawned last.</summary>
    public static CharacterBehavior? Player { get; set; }

    public int Points { get; private set; }
    public float TimeScale { get; private set; }
    public bool Paused { get; set; }
    public bool CanMove { get; set; } = true;
    public bool StoredLevelMapPosition { get; set; }
    public Vector2 LevelMapPosition { get; set; }

    public void Reset()
    {
        (TimeScale, Paused, CanMove) = (1, false, false);
        SetPoints(0);
    }

    public void AddPoints(int pointsToAdd) => SetPoints(Points + pointsToAdd);

    public void KeepPointsAtCheckpoint() => pointsAtCheckpoint = Points;

    /// <summary>A death gives back the coins taken since the checkpoint, and so takes back their points.</summary>
    public void PointsBackToCheckpoint(bool atStart) => SetPoints(atStart ? 0 : pointsAtCheckpoint);

    public void SetPoints(int points)
    {
        Points = points;
        GUIManager.Instance.RefreshPoints();
    }

    public void SetTimeScale(float newTimeScale) => (savedTimeScale, Time.Scale) = (Time.Scale, newTimeScale);

    public void ResetTimeScale() => Time.Scale = savedTimeScale;

    public void FreezeOrUnFreezeCharacter(bool freeze)
    {
        if (Player is { } player && player.Exists)
        {
            player.SetHorizontalMove(0);
            player.SetVerticalMove(0);
            player.SetFreezeState(freeze);
        }

        CanMove = !freeze;
    }

    /// <summary>Stops the game behind a plain veil, or resumes it. The pause menu is <see cref="PopupPause"/>.</summary>
    public void Pause()
    {
        if (Time.Scale > 0)
        {
            SetTimeScale(0);
            ShowPaused(true);
        }
        else if (Paused)
        {
            UnPause();
        }
    }

    public void UnPause()
    {
        ResetTimeScale();
        ShowPaused(false);
    }

    public void StartWaitingForOthers()
    {
        if (nbPlayerFinish++ == 0)
            timerMulti = waitTimerMulti;
        GUIManager.Instance.ShowFinishCountdown(true);
    }

    public void CancelWaitingForOthers()
    {
        (nbPlayerFinish, timerMulti) = (0, 0);
        GUIManager.Instance.ShowFinishCountdown(false);
    }

    protected override void OnUpdate()
    {
        if (nbPlayerFinish == 0)
            return;

        var players = PlayerManager.Instance;
        timerMulti -= Time.Delta;
        if (timerMulti > 0 && nbPlayerFinish + players.GetNbDeadPlayers() < players.Players.Count)
            return;

        CancelWaitingForOthers();
        FinishLevel.instance?.StartVictory();
    }

    protected override void OnDestroy() => Forget();

    void ShowPaused(bool paused)
    {
        Paused = paused;
        GUIManager.Instance.SetPause(paused);
    }

    [OnBoot]
    internal static void Forget() => Player = null;
}
