/*
 * Runs a player's death and the return to play. KillPlayer starts the Die routine, which waits,
 * reports the death and, once everyone is dead, resets the level and respawns all players. Single
 * respawns come in through Respawn or RespawnOnPlayer. All these paths pass through WhenGranted,
 * which either respawns at once or hands the action to the popup, and end in PerformRespawn.
 * SimpleLevelReset and RestartLevel use the same path without a death.
 */
using Tavlox.Api;
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Social;

namespace Tavlox.Runtime;

public sealed partial class PlayerManager
{
    const float DeathSeconds = 0.7f;
    /// <summary>
    /// No index in Players can be -1, so as a target it means staying at the checkpoint.
    /// </summary>
    const int AtCheckpoint = -1;

    /// <summary>
    /// Also true when there are no players, as 0 equals 0.
    /// </summary>
    bool EveryoneIsDead => GetNbDeadPlayers() == Players.Count;

    public void KillPlayer(int playerId, bool killedByAnotherPlayer)
    {
        // Here -1 stands for the player spawned last. Other ids outside the list give null and are
        // ignored.
        var player = playerId == -1 ? GameManager.Player : Players.ElementAtOrDefault(playerId);
        // A player already dead is skipped, so one death is not counted or reported twice.
        if (player == null || IsDead(player))
            return;

        CodeEventManager.Instance.emitEvent(new EventCode(EventCodeType.DEATH, 0));
        AdsManager.Instance.OnPlayerDeath();
        StartRoutine(Die(player, killedByAnotherPlayer));
    }

    /// <summary>Respawns at once, or after the popup's choice beyond the start of a published level.</summary>
    public void Respawn(int playerId, int playerIdTarget)
    {
        // A dead player's timer keeps asking, and must not change a question that is still open.
        if (!GUIManager.Instance.respawnPopup.IsShown)
            WhenGranted(() => PerformRespawn(playerId, playerIdTarget));
    }

    /// <summary>
    /// Picks the first living player as target, or the checkpoint when none is left.
    /// </summary>
    public void RespawnOnPlayer(int playerId) =>
        Respawn(playerId, Players.Find(player => !IsDead(player))?.PlayerId ?? AtCheckpoint);

    public void PerformRespawn(int playerId, int playerIdTarget)
    {
        var player = Players[playerId];
        // Tested before the respawn below, which can change who counts as dead.
        if (!IsMultiplayer || EveryoneIsDead)
            LevelManager.Instance.cameraMode.behaviorCameraGame.FollowTarget = CameraController.CameraTarget.PLAYER;

        // Runs even when a team-mate is the target, so the checkpoint's listeners are still
        // called; the position is then overwritten.
        CurrentCheckpoint?.SpawnPlayer(player);
        if (playerIdTarget != AtCheckpoint)
            player.Transform.Position = Players[playerIdTarget].Transform.Position;

        player.OnRespawn();
        GUIManager.Instance.ResetHUD(playerId);
        if (CurrentIndex == 0 && LevelManager.State == LevelState.Play)
            GUIManager.Instance.respawnPopup.ResetPrices();
    }

    /// <summary>Plays the level again from the current checkpoint.</summary>
    public void SimpleLevelReset()
    {
        // Stops any Die routine still waiting, which would otherwise go on to reset and respawn a
        // second time.
        StopAllRoutines();
        if (LevelManager.hasWon)
            MusicManager.Instance.ChangeMusic(MusicManager.eMusic.PLAY);
        FinishLevel.instance?.UndoVictory();
        MainManager.instance.StartReset();
        RespawnEveryone();
        DoSpecificActionsOnDeath();
        LevelManager.Instance.bossHealthBar?.Disable();
        GUIManager.Instance.RestartTimer();
        StartRoutine(PopupPause.DelayCanMove());
    }

    /// <summary>Plays the level again from its start, against a fresh clock.</summary>
    public void RestartLevel()
    {
        // Has to come first: it sets the index to 0, so the reset that follows respawns without
        // asking the popup.
        ResetCheckpoint();
        SimpleLevelReset();
        GameManager.Instance.SetPoints(0);
        LevelManager.StartPlayTime();
    }

    public void DoSpecificActionsOnDeath()
    {
        if (Settings.InMission)
            LessonsManager.instance?.CheckDeath();

        // A building mission goes back to edit instead, so the background programs are reset only
        // in the other case.
        if (MainManager.InBuildingMission)
            MainManager.instance.GoToEdit(false);
        else
            ResetAllBlockManagerInBackground();
    }

    static void ResetAllBlockManagerInBackground()
    {
        foreach (var program in LevelManager.BackLayerPrograms())
            program.InitBlockChains(false);
    }

    IEnumerable<Wait> Die(CharacterBehavior player, bool killedByAnotherPlayer)
    {
        Shell.Current.SendEvent("PlayMode", "DeathInALevel", GuiGameManager.LevelProperties());
        SoundManager.Instance.PlaySound(MusicManager.Instance.sfxLose);
        player.Kill(killedByAnotherPlayer);
        player.Get<ShieldBehavior>()?.Destroy();
        yield return Wait.Seconds(DeathSeconds);

        // The level may have been won during the wait; the death then has no further effect.
        if (LevelManager.hasWon)
            yield break;
        if (Settings.state == Settings.State.Play)
            ApiConnection.LevelDeath(Settings.levelData.iD);

        // While a team-mate lives, the dead player's own timer brings them back.
        if (EveryoneIsDead && !MainManager.instance.IsResetting)
        {
            LevelManager.Instance.bossHealthBar?.Disable();
            // The respawn waits until the reset has finished. When two players die close together,
            // the IsResetting test keeps the second routine from starting another reset.
            yield return Wait.For(MainManager.instance.StartReset());
            RespawnEveryone();
        }

        DoSpecificActionsOnDeath();
    }

    /// <summary>
    /// The whole team is one request, so the popup is asked once and not once per player.
    /// </summary>
    void RespawnEveryone() => WhenGranted(() => Players.ForEach(player => PerformRespawn(player.PlayerId, AtCheckpoint)));

    static void WhenGranted(Action respawn)
    {
        ProfilManagement.instance?.ResetDedodLevel();
        // Index 0 is the start, which never asks. At index 2 the popup decides in the Play state,
        // while any other state respawns at once.
        if (CurrentIndex < 1 || LevelManager.State != LevelState.Play)
            respawn();
        else
            GUIManager.Instance.respawnPopup.ShowPopup(respawn);
    }
}
