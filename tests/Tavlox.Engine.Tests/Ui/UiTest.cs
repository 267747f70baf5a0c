/*
 * Sets up the sorting layers and key bindings that screens need, then offers helpers that change
 * the input devices and run frames, as a player's actions would. Show comes first, since the
 * others look for objects that are already on a screen. Click, Drag, Press and Chord are built
 * from MoveTo and Set, which each end in Frames, so the game sees every step apart.
 */
namespace Tavlox.Engine.Tests;

/// <summary>Shows a screen and works it through the devices.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        SortingLayers.Define("UI", Dialog.SortingLayer);
        KeyBindings.Load(
        [
            new("HorizontalX", "x") { PositivePrimary = Key.Right, NegativePrimary = Key.Left },
            new("VerticalY", "y") { PositivePrimary = Key.Up, NegativePrimary = Key.Down },
            new("Submit", "submit") { PositivePrimary = Key.Enter, PositiveSecondary = Key.PadSouth },
            new("Escape", "escape") { PositivePrimary = Key.Escape },
        ]);
    }

    protected static string? SelectedName => UiFocus.Selected?.Name;

    /// <summary>
    /// The name must be on a shown screen, or the lookup fails here.
    /// </summary>
    protected static Vector2 PointOf(string name) => UiQuery.Find(name)!.ScreenRect.Center;

    protected SceneObject Show(params SceneObject[] children)
    {
        var canvas = Scene.Add(Ui.Canvas("Screen", "UI", 0, children));
        Frames();
        return canvas;
    }

    protected void MoveTo(Vector2 pixel)
    {
        Input.Devices.MousePosition = pixel;
        Frames();
    }

    protected void Set(Key key, bool down)
    {
        // Connects the first pad for keyboard keys as well; keys ordered before PadSouth go to the
        // device's key set, and the rest to the pad's buttons.
        Input.Devices.Pads[0].Connected = true;
        (key < Key.PadSouth ? Input.Devices.Keys : Input.Devices.Pads[0].Buttons).Set(key, down);
        Frames();
    }

    protected void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Set(key, down: true);
            Set(key, down: false);
        }
    }

    protected void Chord(Key modifier, params Key[] keys)
    {
        Set(modifier, down: true);
        Press(keys);
        Set(modifier, down: false);
    }

    protected void Click(string name)
    {
        MoveTo(PointOf(name));
        Press(Key.MouseLeft);
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        // The pointer arrives before the press, and gets to the target before the release, so
        // press and release fall on different objects.
        MoveTo(from);
        Set(Key.MouseLeft, down: true);
        MoveTo(to);
        Set(Key.MouseLeft, down: false);
    }

    protected void Type(string text)
    {
        Input.Devices.Typed.Append(text);
        Frames();
    }
}
