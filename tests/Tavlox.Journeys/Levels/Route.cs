using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Levels;

/// <summary>
/// Plays one of the levels that come with the game, by keyboard and mouse alone or by a gamepad alone. Every move looks
/// at the level and ends on a condition, as a player's would; places are in tiles. A death or a move that gets nowhere
/// fails the test.
/// </summary>
sealed partial class Route(Journey game, Device device = Device.Keyboard)
{
    const float PatienceSeconds = 25;

    string file = "";

    static CharacterBehavior Hero => GameManager.Player!;
    static bool CanPlay =>
        GameManager.Player is { BehaviorState.IsDead: false } hero && hero.IsGrounded() && GameManager.Instance.CanMove;
    static Vector2 Feet => Hero.Controller.BottomPosition;
    static Vector2 Speed => Hero.Controller.WorldSpeed;

    /// <summary>Opens the level that has this file name in content/levels.</summary>
    public Route Play(int levelId, string name)
    {
        file = name;
        game.PlayLevel(levelId).WaitUntil(() => CanPlay);
        return this;
    }

    /// <summary>Runs into the gate, and sees the server take the win.</summary>
    public void Finish()
    {
        var gate = FinishLevel.instance!.Transform;
        Until("reach the finish", () => LevelManager.hasWon, () => Steer(gate.Position.X - Feet.X));
        Steer(0);
        game.WaitUntil(() => GUIManager.Instance.gradePanel.SceneObject.ActiveInTree).Settle();
    }

    /// <summary>Runs into the gate, whether the level is played or tested from the editor.</summary>
    public Route RunIntoFinish()
    {
        var gate = FinishLevel.instance!.Transform;
        Until("reach the finish", () => LevelManager.hasWon, () => Steer(gate.Position.X - Feet.X));
        Steer(0);
        return this;
    }

    /// <summary>Stands still until the nearest object of that name is as asked.</summary>
    Route WaitFor(string name, Func<SceneObject, bool> isReady)
    {
        var thing = Nearest(name);
        return StandUntil($"wait for the {name}", () => isReady(thing));
    }

    public Route WaitUntilOn(string name) => WaitFor(name, IsOn);

    /// <summary>Waits for the very moment at which it switches, so as to have all the time that it gives.</summary>
    public Route WaitForSwitch(string name, bool on) =>
        WaitFor(name, thing => IsOn(thing) != on).WaitFor(name, thing => IsOn(thing) == on);

    public Route Hear(string words) => StandUntil($"hear \"{words}\"", () => game.Shows(words));

    /// <summary>Keeps walking into harm's way to the end, and pays to go on from the last checkpoint.</summary>
    public Route PerishAt(float x)
    {
        Until($"perish at {x}", () => Hero.BehaviorState.IsDead, () => SteerTo(x));
        Steer(0);
        game.Click("RespawnPay").Settle().WaitUntil(() => CanPlay);
        return this;
    }

    static bool IsOn(SceneObject thing) => thing.Require<TogglableEntity>().IsActivated();

    static bool IsAlive(SceneObject? thing) => thing.Exists && thing.Active && thing.Get<Health>() is not { CurrentHealth: <= 0 };

    // A platform on a rail leaves its root behind.
    static Vector2 PlaceOf(SceneObject thing) => (thing.GetInChildren<PathFollow>()?.Transform ?? thing.Transform).Position;

    static IEnumerable<SceneObject> All(string name) => Settings.levelData.objectInstance[ObjectLayer.Main]
        .Where(placed => placed.levelObject.readableName == name && IsAlive(placed.obj))
        .Select(placed => placed.obj!);

    static SceneObject Nearest(string name) => All(name).MinBy(thing => Vector2.Distance(PlaceOf(thing), Feet))
        ?? throw new JourneyFailure($"There is no {name} left.");

    bool OnPad => device == Device.Gamepad;

    static Gamepad Pad => Input.Devices.Pads[0];

    /// <summary>The keyboard's key, or the gamepad's button that does the same in play.</summary>
    void Set(Key key, bool down)
    {
        if (!OnPad)
        {
            Input.Devices.Keys.Set(key, down);
            return;
        }

        Pad.Connected = true;
        Pad.Buttons.Set(key switch
        {
            Key.Space => Key.PadSouth,
            Key.X => Key.PadWest,
            _ => throw new ArgumentException($"A gamepad has no button for {key}."),
        }, down);
    }

    void Steer(float direction)
    {
        if (OnPad)
        {
            Pad.Connected = true;
            Pad.SetAxis(PadAxis.LeftX, MathF.Sign(direction));
            return;
        }

        Set(Key.A, direction < 0);
        Set(Key.D, direction > 0);
    }

    Route StandUntil(string aim, Func<bool> isDone) => Until(aim, isDone, () => Steer(0));

    Route Until(string aim, Func<bool> isDone, Action eachFrame)
    {
        for (var start = Time.Now; !isDone() && !LevelManager.hasWon;)
        {
            if (Hero.BehaviorState.IsDead || Time.Now - start > PatienceSeconds)
            {
                game.Screenshot($"{file}-failure");
                var fate = Hero.BehaviorState.IsDead ? "died" : "is stuck";
                throw new JourneyFailure($"The hero {fate} at {Feet}, trying to {aim}. See artifacts/screens/{file}-failure.png");
            }

            eachFrame();
            game.Step();
            Film();
        }

        return this;
    }
}
