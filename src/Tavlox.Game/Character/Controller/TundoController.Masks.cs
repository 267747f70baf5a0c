/*
 * Decides which layers block the body and lets a respawning player pass through others for a
 * while. The rays test PlatformMask, while savedMask keeps the set that ResetCollisionMasks puts
 * back, so a lasting change has to reach both. SetUpMasks fills savedMask, and
 * AdvanceRespawnWindow closes the respawn window by calling the same method that opened it.
 */
using Tavlox.Core;
using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class TundoController
{
    const float RespawnAlpha = 0.5f;

    /// <summary>The layers that block the body. The three masks below are added to it at creation.</summary>
    public LayerMask PlatformMask;

    public LayerMask MovingPlatformMask;
    public LayerMask OneWayPlatformMask;
    public LayerMask MovingOneWayPlatformMask;

    LayerMask? savedMask;
    float respawnWindowSeconds;

    /// <summary>For a moment after respawning, a player passes through the others.</summary>
    public bool IsInRespawnWindow { get; private set; }

    public static void ChangeObjectTranslucency(SceneObject parent, float translucentValue)
    {
        foreach (var part in parent.GetAllInChildren<FigurePart>())
            part.Alpha = translucentValue;
    }

    /// <summary>Lets the body fall through everything.</summary>
    public void DisableAllCollisions() => PlatformMask = LayerMask.None;

    public void ResetCollisionMasks() => PlatformMask = savedMask ?? PlatformMask;

    public void DisableCollisions(float duration)
    {
        DisableAllCollisions();
        After(duration, ResetCollisionMasks);
    }

    public void TogglePlayerLayer(bool collisionActive)
    {
        savedMask = savedMask?.With(Layers.Player, collisionActive);
        // An empty mask means collisions are switched off, so it stays empty; the choice is held
        // in savedMask and takes effect at the next reset.
        if (!PlatformMask.IsEmpty)
            PlatformMask = PlatformMask.With(Layers.Player, collisionActive);
    }

    public void ToggleMultiplayerCollisionsForRespawn(bool enable, float duration)
    {
        TogglePlayerLayer(enable && LevelManager.Current is not { PlayerCollisionsActiveInMulti: false });
        ChangeObjectTranslucency(SceneObject, enable ? 1 : RespawnAlpha);
        (IsInRespawnWindow, respawnWindowSeconds) = (!enable, duration);
        if (character == null || LevelManager.Current is not { } level)
            return;

        // Taken out first, so that a repeated call does not list the player twice.
        level.PlayersIdRespawning.Remove(character.PlayerId);
        if (!enable)
            level.PlayersIdRespawning.Add(character.PlayerId);
    }

    /// <summary>Takes back what damage did to the object's colours.</summary>
    public void ResetAppearence()
    {
        foreach (var renderer in GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.Flash = default;
    }

    void SetUpMasks()
    {
        // Only the first set-up merges the masks; a later Enable leaves savedMask and an emptied
        // PlatformMask as they are.
        if (savedMask == null)
            savedMask = PlatformMask |= MovingPlatformMask | OneWayPlatformMask | MovingOneWayPlatformMask;
    }

    void AdvanceRespawnWindow()
    {
        if (IsInRespawnWindow && (respawnWindowSeconds -= Time.Delta) <= 0)
            ToggleMultiplayerCollisionsForRespawn(enable: true, duration: 0);
    }

    /// <summary>
    /// Another player's mask may still hold the player layer, so GatherObstacles uses this to drop
    /// the respawning one from its obstacles.
    /// </summary>
    bool IsRespawningPlayer(Collider other) =>
        IsPlayer && other.Layer == Layers.Player && other.Get<TundoController>() is { IsInRespawnWindow: true };
}
