/*
 * Sets up the level used by the creature tests: it signs in, opens a new level and paints the
 * ground. Place puts catalogue objects on that ground, Play starts a test run with the hero at a
 * chosen x, and Edit goes back to the editor. The level and the hero are static, so one arena is
 * used at a time and disposed of at the end.
 */
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

/// <summary>A level with a long flat floor, on which creatures are placed and then tried out.</summary>
sealed class Arena : IDisposable
{
    public const float Floor = 3;
    public const float StartX = 6.5f;

    public Arena()
    {
        Game = Journey.SignedIn().OpenNewLevel();
        // The painted ground must end at y = 3, since Floor is what heights are reckoned from.
        Course.Paint(9, 0, 43, 2);
        LevelManager.ReInitializeAll();
    }

    public static CharacterBehavior Player => Course.Player;

    public Journey Game { get; }

    public static List<T> All<T>() where T : class => LevelObjects.TemporaryRoot!.GetAllInChildren<T>();

    public static void PutHeroAt(float x) => Player.Transform.Position = new Vector2(x, Floor + HeroTuning.Height / 2);

    /// <summary>Stands it on the floor, or that far above. Without a program it keeps the catalogue's.</summary>
    public SceneObject Place(string name, float x, List<BlockInstance>? program = null, bool flipped = false, float above = 0)
    {
        var entry = LevelManager.LevelObjectCur.First(entry => entry.readableName == name);
        // Positions are centres, so half the tile height is added: a tile 1 high stands at 3.5.
        var place = new Vector2(x, Floor + above + entry.tileSizeY / 2f);
        var placed = LevelManager.Create(entry, place, flipped ? -1 : 1, 0, snap: false, memorize: false, addToData: true)!;
        // Null keeps the catalogue's program, while an empty list replaces it with one that does
        // nothing.
        placed.blockList = program ?? placed.blockList;
        return placed.obj!;
    }

    public Journey Play(float heroX = StartX)
    {
        LevelManager.Instance.Btn_PlayTest();
        // The hero is moved only once play has begun and two frames have run, so programs may
        // already be running before he stands at heroX.
        Game.WaitUntil(() => LevelManager.State == LevelState.PlayTest).Step(2);
        PutHeroAt(heroX);
        return Game;
    }

    public Journey Edit()
    {
        LevelManager.LoadEdit();
        return Game.Wait(0.5f);
    }

    public void Dispose() => Game.Dispose();
}
