/*
 * Supplies ready-made ground, checkpoints and shortcuts to the hero for tests that edit or play a
 * new level.
 */
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

/// <summary>Adds to a new level, whose start stands on columns 4 to 8 and whose finish on 44 to 48.</summary>
static class Course
{
    public const float CheckpointX = 16.5f;

    public static CharacterBehavior Player => PlayerManager.Instance.Players[0];
    public static float HeroX => Player.Transform.Position.X;
    public static bool HeroIsAlive => Player.CurrentHealth > 0;

    /// <summary>A floor with a checkpoint on it, and a pit before the finish.</summary>
    public static void WithPit(Journey game) => Floor(lastColumn: 24);

    /// <summary>
    /// Column 43 meets the finish at 44, whereas ending at 24 leaves 25 to 43 open as the pit.
    /// </summary>
    public static void Bridged(Journey game) => Floor(lastColumn: 43);

    public static LevelObject Entry(int id) => LevelManager.LevelObjectCur.First(entry => entry.idBrickParent == id);

    /// <summary>
    /// Gives null when the creation is refused, as when a mission's allowance is used up.
    /// </summary>
    public static LevelObjectInstance? PlaceCheckpoint(float x, float y = 4) =>
        LevelManager.Create(Entry(CatalogueId.Checkpoint), new Vector2(x, y), 1, 0, snap: true, memorize: true, addToData: true);

    /// <summary>
    /// Both ends are included, so equal corners paint one tile; a right below left paints nothing.
    /// </summary>
    public static void Paint(int left, int bottom, int right, int top)
    {
        for (var x = left; x <= right; x++)
        {
            for (var y = bottom; y <= top; y++)
                LevelManager.Create(new Vector2(x, y), memorize: false, fromFill: false);
        }
    }

    public static Journey RunRightUntil(this Journey game, Func<bool> arrived) =>
        game.Hold(Key.Right).WaitUntil(arrived).Release(Key.Right);

    static void Floor(int lastColumn)
    {
        Paint(9, 0, lastColumn, 2);
        // The tiles are created one by one, then the ground is re-initialised as a whole before
        // the checkpoint goes on it.
        LevelManager.ReInitializeAll();
        LevelGround.Object.UpdateDeltaToServer();
        PlaceCheckpoint(CheckpointX);
    }
}
