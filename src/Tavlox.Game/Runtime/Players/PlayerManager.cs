/*
 * Holds the local players and their pointers, and creates and removes them. Players and
 * PlayerPointers grow together in SpawnPlayer, and a player's id is its index in both, so players
 * must be spawned in the order 0, 1, 2. Spawning player 0 starts a new run: it first clears
 * everything through RemovePlayers. The checkpoint and death code rely on the same list and on
 * routines that RemovePlayers stops.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>Spawns the local players, and brings them back when they die.</summary>
public sealed partial class PlayerManager : Singleton<PlayerManager>
{
    const float PointerHeight = 1.8f;
    const int JoypadCount = 5;

    /// <summary>
    /// Indexed by player id, so the four colours allow ids 0 to 3.
    /// </summary>
    static readonly Color[] pointersColors = [Theme.Berry, Theme.River, Theme.Sun, Theme.Leaf];

    [Copied] readonly SceneObject PlayerIndicatorPrefab = Templates.Require(PlayerPointer.TemplatePath);
    readonly float IntroFadeDuration = 1;

    /// <summary>The index is the player's id.</summary>
    public List<CharacterBehavior> Players { get; } = [];
    public List<SceneObject> PlayerPointers { get; } = [];
    public bool[] IsJoypadInUse { get; } = new bool[JoypadCount];
    public bool IsMultiplayer => Players.Count > 1;

    static SceneObject PlayerForest => Templates.Require(Hero.TemplatePath);

    /// <summary>Spawns the first player at the current checkpoint.</summary>
    public void SpawnPlayer()
    {
        // Must come before the index is read: renumbering clamps it to the list, so an index above
        // 0 is sure to have a checkpoint below.
        SetCheckpointsIds();
        var start = LevelManager.GetLevelStart()?.Position ?? default;
        // Beyond the start the player appears at the current checkpoint, otherwise at the level's
        // start, or at the default position when the level has none.
        SpawnPlayer(0, CurrentIndex > 0 ? CurrentCheckpoint!.Transform.Position : (Vector3)start, 0);
    }

    public void SpawnPlayer(int playerId, Vector3 position, int joyPadId)
    {
        // This also empties the lists, so player 0 lands at index 0.
        if (playerId == 0)
            RemovePlayers();

        var player = ClonesAhead.Clone(PlayerForest, position).Require<CharacterBehavior>();
        player.Init(playerId, joyPadId);
        player.GetInChildren<CharacterCustomizationManager>()?.Initialize(null, playerId);
        player.Get<TintApplicator>()?.UpdateTintPlayer();
        player.GetInChildren<CharacterShadow>()?.Initialize();
        SoundManager.Instance.PlaySound(player.playerSpawnSfx, Transform.Position);

        CreatePlayerPointer(player);
        Players.Add(player);
        GUIManager.Instance.ResetHUD(playerId);
        // The latest spawn replaces the earlier one, which is the player KillPlayer picks for an
        // id of -1.
        GameManager.Player = player;
        // Player 0's pad is not marked as in use.
        if (playerId != 0)
            IsJoypadInUse[joyPadId] = true;
    }

    /// <summary>Ends a run: the players go, with everything that was waiting on them.</summary>
    public void RemovePlayers()
    {
        // Death routines hold on to a player across their wait, so they are stopped before the
        // players are destroyed.
        StopAllRoutines();
        MainManager.instance.CancelReset();
        Players.ForEach(player => player.SceneObject.Destroy());
        Players.Clear();
        PlayerPointers.ForEach(pointer => pointer.Destroy());
        PlayerPointers.Clear();
        Array.Clear(IsJoypadInUse);
        GameManager.Player = null;
        GameManager.Instance.CancelWaitingForOthers();
        GUIManager.Instance.RemoveAddedHUDs();
    }

    /// <summary>
    /// Counts by character state, whereas getAlivePlayerList goes by health.
    /// </summary>
    public int GetNbDeadPlayers()
    {
        var dead = 0;
        foreach (var player in Players)
            dead += IsDead(player) ? 1 : 0;
        return dead;
    }

    /// <param name="reused">A list to fill in place of a new one, for a caller who asks every frame.</param>
    public List<CharacterBehavior> getAlivePlayerList(List<CharacterBehavior>? reused = null)
    {
        // A passed list is emptied and returned itself, so a result kept from an earlier call with
        // that list changes too.
        var alive = reused ?? [];
        alive.Clear();
        foreach (var player in Players)
        {
            if (player.CurrentHealth >= 1)
                alive.Add(player);
        }

        return alive;
    }

    /// <summary>
    /// Adds the speeds as vectors, so players running in opposite directions cancel out; with no
    /// players the sum is zero.
    /// </summary>
    public Vector2 GetPlayersTotalSpeed() => Players.Aggregate(Vector2.Zero, (sum, player) => sum + player.Controller.Speed);

    public void SetPlayersRestrictedToCameraSpace(bool restricted)
    {
        foreach (var player in Players)
            player.BehaviorParameters.restrictedToScreenSpace = restricted;
    }

    public void HidePlayersPointers() => PlayerPointers.ForEach(pointer => pointer.Active = false);

    protected override void OnStart() => GUIManager.Instance.FaderOn(false, IntroFadeDuration);

    protected override void OnLateUpdate()
    {
        // With one player the loop ends at once, as the only pointer is hidden. The cast to
        // Vector2 drops the player's depth.
        for (var id = 0; IsMultiplayer && id < Players.Count; id++)
            PlayerPointers[id].Transform.Position = (Vector2)Players[id].Transform.Position + Vector2.Up * PointerHeight;
    }

    static bool IsDead(CharacterBehavior player) => player.GetCurrentState() == CharacterStates.DEAD;

    // Pointers tell players apart, so the first one shows only once there is a second.
    void CreatePlayerPointer(CharacterBehavior player)
    {
        var pointer = PlayerIndicatorPrefab.Clone();
        var label = pointer.GetInChildren<TextRenderer>()!;
        // Ids count from 0 but labels from 1, so player 0 reads "P 1".
        label.Text = $"P {player.PlayerId + 1}";
        label.Color = pointer.GetInChildren<SpriteRenderer>()!.Color = pointersColors[player.PlayerId];
        player.PlayerPointer = pointer;
        PlayerPointers.Add(pointer);
        // Set on every spawn: the second player's arrival turns the first pointer on.
        PlayerPointers[0].Active = PlayerPointers.Count > 1;
    }
}
