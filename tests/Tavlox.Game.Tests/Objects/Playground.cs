using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

/// <summary>A new level with a long floor, to put objects in and test-play.</summary>
sealed class Playground : IDisposable
{
    /// <summary>The height of the floor's top, and the row of what stands on it.</summary>
    public const int Floor = 3;

    public Playground(Universe universe = Universe.forest)
    {
        Game = Journey.SignedIn();
        Settings.universe = universe;
        Game.OpenNewLevel();
        for (var column = 9; column < 44; column++)
            LevelManager.Create(new Vector2(column, Floor - 1), memorize: false, fromFill: false);
        LevelManager.ReInitializeAll();
    }

    public Journey Game { get; }
    public CharacterBehavior Hero => PlayerManager.Instance.Players[0];
    public Vector2 Feet => Hero.Controller.BottomPosition;

    /// <summary>The tile is the bottom left one of the object.</summary>
    public LevelObjectInstance Put(string name, int column, int row = Floor, float flip = 1, float angle = 0)
    {
        var entry = LevelManager.LevelObjectCur.Single(entry => entry.readableName == name);
        var tile = new Vector2(column + entry.tileSizeX / 2, row + entry.tileSizeY / 2);
        return LevelManager.Create(entry, tile, flip, angle, snap: true, memorize: false, addToData: true)!;
    }

    public Playground Play()
    {
        Game.Wait(0.5f);
        LevelManager.LoadPlayTest();
        return Until(() => PlayerManager.Instance.Players.Count > 0 && Hero.IsGrounded() && GameManager.Instance.CanMove);
    }

    public Playground Edit()
    {
        LevelManager.LoadEdit();
        return Wait(0.5f);
    }

    public Playground HeroAt(float x, float feet = Floor)
    {
        Hero.Transform.Position = new Vector2(x, feet + HeroTuning.Height / 2);
        Hero.Controller.ResetSpeed();
        return this;
    }

    public Playground Run(Key key, float seconds)
    {
        Game.HoldFor(key, seconds);
        return this;
    }

    public Playground Wait(float seconds)
    {
        Game.Wait(seconds);
        return this;
    }

    public Playground Until(Func<bool> condition)
    {
        Game.WaitUntil(condition, seconds: 10);
        return this;
    }

    /// <summary>Plays on, and gives the least and the greatest that a value has been.</summary>
    public (float Min, float Max) Range(float seconds, Func<float> value)
    {
        var (min, max) = (value(), value());
        for (var end = Time.Now + seconds; Time.Now < end; Game.Step())
            (min, max) = (Math.Min(min, value()), Math.Max(max, value()));
        return (min, max);
    }

    public void Dispose() => Game.Dispose();
}
