/*
 * Plays at random, one action for each call of Act, followed by a drawn frame. Choices come from
 * one Random made from the seed, so an extra draw shifts those after it. The clicks dictionary
 * lasts from one action to the next and steers ClickAControl towards names it has tried less.
 * Nothing is judged here; that is left to the caller.
 */
using Tavlox.App;
using Tavlox.Level;

namespace Tavlox.Journeys.Faults;

/// <summary>A player on a poor line who clicks, drags, types and presses at random, wherever that leads.</summary>
sealed class Monkey(Journey game, int seed)
{
    static readonly Key[] AnyKeys = Enum.GetValues<Key>()[1..];

    static readonly Key[] UsefulKeys =
    [
        Key.Enter, Key.Escape, Key.Backspace, Key.Tab, Key.Space, Key.Delete, Key.Up, Key.Down, Key.Left, Key.Right, Key.X,
        Key.MouseRight, Key.PadSouth, Key.PadEast, Key.PadStart, Key.PadDown, Key.PadRight, Key.PadRightShoulder,
    ];

    /// <summary>
    /// Among these are numbers too large for an int, a decimal comma, markup with a format
    /// placeholder, half of a surrogate pair, control characters and a very wide line.
    /// </summary>
    static readonly string[] Texts =
    [
        "a", " ", "0", "-1", "1e39", "NaN", "99999999999", "3,5", "<b>{0}</color>", "'; --", "%", "../..", "\\\"", "é漢😀",
        "\ud83d", "\0\t\n", "a@b.cd", new string('W', 300),
    ];

    readonly Random random = new(seed);
    readonly Dictionary<string, int> clicks = [];

    public void Act()
    {
        Action[] actions =
        [
            ClickAControl, ClickAControl, ClickAControl, ClickAControl, ClickAControl, ClickAControl,
            ClickAnywhere, ClickAnywhere, ClickAnObject, Drag, Drag, Type, Type,
            PressAKey, PressAKey, PressAKey, PressTwoKeys, Run, Scroll, Pause, Pause,
        ];
        Action[] mishaps = [Resize, CutTheLine];
        // One action in 60 is a mishap. Of the others, ClickAControl has 6 chances in 21.
        Any(random.Next(60) == 0 ? mishaps : actions)();
        Graphics.Draw();
    }

    // Of two candidates the less tried wins, which leads past the buttons that are always there.
    void ClickAControl()
    {
        Control[] controls = [.. Control.Live.Where(control => control.IsReachable)];
        if (controls.Length == 0)
            return;

        // Counts are kept by name, so controls that share one share its count. On a tie the first
        // drawn is taken.
        var chosen = new[] { Any(controls), Any(controls) }.MinBy(control => clicks.GetValueOrDefault(control.SceneObject.Name))!;
        // Counted before the scroll, so a control that cannot be shown also falls behind the
        // others.
        clicks[chosen.SceneObject.Name] = clicks.GetValueOrDefault(chosen.SceneObject.Name) + 1;
        if (!game.ScrollToShow(chosen.UiRect))
            return;
        game.ClickAt(chosen.UiRect.ScreenRect.Center);
        if (chosen is InputField)
            Type();
        else if (random.Next(5) == 0)
            game.Press(Key.MouseLeft);
        // Waits 0 to 29 steps, so the next action may come while the screen is still changing.
        game.Step(random.Next(30));
    }

    void ClickAnObject()
    {
        // The list pattern demands at least one object, because Any fails on an empty array.
        if (Scene.ActiveName == GameScene.Name && Settings.levelData.objectInstance[ObjectLayer.Main] is [_, ..] objects
            && Any([.. objects]) is var placed)
            game.ClickAt(Journey.PointInWorld(placed.x, placed.y));
    }

    void ClickAnywhere() => game.ClickAt(Point());
    void Type() => game.Type(Any(Texts));
    /// <summary>
    /// The division is between integers: draws 0 to 6 give pad 0, and only 7 gives pad 1.
    /// </summary>
    void PressAKey() => game.Press(Any(UsefulKeys), pad: random.Next(8) / 7);
    void Run() => game.HoldFor(Any([Key.Left, Key.Right, Key.Right]), random.NextSingle());
    /// <summary>
    /// The upper bound is exclusive, so the scroll runs from -5 to 5.
    /// </summary>
    void Scroll() => game.MoveTo(Point()).Scroll(random.Next(-5, 6));
    void Pause() => game.Wait(random.NextSingle());
    void Resize() => Screen.Resize(Any([640, 1024, 1280, 2560]), Any([360, 720, 1080]));

    void CutTheLine()
    {
        var callsToLose = Any([1, 2, 2, 4, 8]);
        var unheard = random.Next(2) == 0;
        // The handler stays attached and counts down a captured variable, so after the chosen
        // number of calls it does nothing. When unheard is false only the answer is lost, and the
        // server may have carried out a call that seems to the game to have failed.
        game.Network.Tamper += call =>
        {
            if (callsToLose-- <= 0)
                return;
            if (unheard)
                call.Drop();
            call.LosesAnswer = true;
        };
    }

    void Drag()
    {
        // The button stays down over two moves, sometimes with a key pressed between them, so a
        // drag can be disturbed halfway.
        game.MoveTo(Point()).Hold(Key.MouseLeft).MoveTo(Point());
        if (random.Next(4) == 0)
            PressAKey();
        game.MoveTo(Point()).Release(Key.MouseLeft);
    }

    void PressTwoKeys()
    {
        // Control is held in at least two draws of three, which makes shortcuts such as Control
        // and Z frequent.
        var held = Any([Key.LeftControl, Key.LeftControl, Any(AnyKeys)]);
        game.Hold(held).Press(Any([Key.Z, Key.Y, Key.V, Any(AnyKeys)])).Release(held);
    }

    Vector2 Point() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
