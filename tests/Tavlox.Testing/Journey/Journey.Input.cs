namespace Tavlox.Testing;

// What a player does. All of it goes through the devices, as the window would report it.
public sealed partial class Journey
{
    const int FramesPerDrag = 8, MostWheelTurns = 80;
    const float RestingPixels = 0.5f, WheelGlideSeconds = 0.3f;

    /// <summary>Whether some label on the screen holds the text, or the translation of the term.</summary>
    public bool Shows(string textOrTerm) => UiQuery.Texts().Any(text => text.Contains(Localisation.TranslateOrTerm(textOrTerm)));

    public bool CanClick(string nameOrLabel) => UiQuery.FindControl(nameOrLabel) != null;

    public Journey WaitFor(string textOrTerm) => WaitUntil(() => Shows(textOrTerm), what: $"the text \"{textOrTerm}\"");

    /// <summary>Waits until a control with that name, label or term can be clicked and has come to rest, and clicks it.</summary>
    public Journey Click(string nameOrLabel, Key button = Key.MouseLeft) =>
        ClickAt(RestingPoint(() => UiQuery.FindControl(nameOrLabel)?.UiRect, $"the control \"{nameOrLabel}\""), button);

    /// <summary>
    /// The pixel at the centre of any shown rectangle or label with that name or text, once it has come to rest.
    /// </summary>
    public Vector2 PointOf(string nameOrLabel) => RestingPoint(() => UiQuery.Find(nameOrLabel), $"\"{nameOrLabel}\" to show");

    public static Vector2 PointInWorld(float x, float y) =>
        Camera.Main?.WorldToScreen(new Vector3(x, y, 0)) ?? throw new JourneyFailure("The scene has no camera.");

    public static Vector2 PointOfCell(int column, int row) => PointInWorld(column + 0.5f, row + 0.5f);

    public Journey MoveTo(Vector2 pixel)
    {
        Input.Devices.MousePosition = pixel;
        return Step(2);
    }

    public Journey ClickAt(Vector2 pixel, Key button = Key.MouseLeft) => MoveTo(pixel).Press(button);

    public Journey ClickCell(int column, int row) => ClickAt(PointOfCell(column, row));

    /// <summary>Presses at the first pixel, moves through the others and lets go at the last.</summary>
    public Journey Drag(params Vector2[] pixels)
    {
        MoveTo(pixels[0]).Hold(Key.MouseLeft);
        foreach (var (from, to) in pixels.Zip(pixels.Skip(1)))
        {
            for (var frame = 1; frame <= FramesPerDrag; frame++)
                MoveTo(Vector2.Lerp(from, to, (float)frame / FramesPerDrag));
        }

        return Release(Key.MouseLeft);
    }

    public Journey DragOverCells(params (int Column, int Row)[] cells) =>
        Drag([.. cells.Select(cell => PointOfCell(cell.Column, cell.Row))]);

    public Journey Scroll(float notches)
    {
        Input.Devices.Wheel = notches;
        return Step();
    }

    /// <summary>A gamepad button is pressed on the pad of that index, which is plugged in if need be.</summary>
    public Journey Hold(Key key, int pad = 0) => Set(key, pad, down: true);

    public Journey Release(Key key, int pad = 0) => Set(key, pad, down: false);

    public Journey Press(Key key, int pad = 0) => Hold(key, pad).Release(key, pad);

    public Journey HoldFor(Key key, float seconds, int pad = 0) => Hold(key, pad).Wait(seconds).Release(key, pad);

    public Journey Push(PadAxis axis, float value, int pad = 0)
    {
        PluggedIn(pad).SetAxis(axis, value);
        return Step();
    }

    public Journey Type(string text)
    {
        Input.Devices.Typed.Append(text);
        return Step();
    }

    /// <summary>Clicks a text field and replaces what it holds.</summary>
    public Journey Fill(string field, string text) =>
        Click(field).Hold(Key.LeftControl).Press(Key.A).Release(Key.LeftControl).Press(Key.Backspace).Type(text);

    static Gamepad PluggedIn(int pad)
    {
        Input.Devices.Pads[pad].Connected = true;
        return Input.Devices.Pads[pad];
    }

    Journey Set(Key key, int pad, bool down)
    {
        (key >= Key.PadSouth ? PluggedIn(pad).Buttons : Input.Devices.Keys).Set(key, down);
        return Step();
    }

    /// <summary>
    /// Turns the wheel over the list that holds the rectangle until it shows, as a player scrolls to what they want, and
    /// tells whether the wheel stopped for that or because the list ends.
    /// </summary>
    public bool ScrollToShow(UiRect rect)
    {
        if (rect.SceneObject.Parent?.GetInParents<ScrollView>() is not { } list)
            return true;

        float? lastNotches = null;
        for (var turn = 0; turn < MostWheelTurns && rect.Exists && list.SceneObject.ActiveInTree; turn++)
        {
            // Past the item and back means that the view is too small for it and its margin: as near as the wheel gets.
            if (WheelTowards(list, rect) is not var (notches, sideways) || notches == -lastNotches)
                return true;

            var before = list.Offset;
            MoveTo(list.UiRect.ScreenRect.Center);
            if (sideways)
                Hold(Key.LeftShift);
            Scroll(notches);
            if (sideways)
                Release(Key.LeftShift);
            Wait(WheelGlideSeconds);
            if (list.Offset == before)
                return true;
            lastNotches = notches;
        }

        return !rect.Exists || !list.SceneObject.ActiveInTree;
    }

    /// <summary>The wheel's turn that brings the rectangle nearer to showing whole, and whether it needs Shift.</summary>
    static (float Notches, bool Sideways)? WheelTowards(ScrollView list, UiRect rect)
    {
        // A notch up lowers the offset, which moves the content down.
        var gap = list.OffsetShowing(rect) - list.Offset;
        if (list.Vertical && Math.Abs(gap.Y) >= 1)
            return (-Math.Sign(gap.Y), false);
        if (list.Horizontal && Math.Abs(gap.X) >= 1)
            return (-Math.Sign(gap.X), list.Vertical);
        return null;
    }

    Vector2 RestingPoint(Func<UiRect?> find, string what)
    {
        Vector2? before = null, now = null;
        WaitUntil(() =>
        {
            (before, now) = (now, find() is { } rect ? PointOnceShown(rect, what) : null);
            return before is { } last && now is { } point && Vector2.Distance(last, point) < RestingPixels;
        }, what: what);
        return now!.Value;
    }

    Vector2 PointOnceShown(UiRect rect, string what) =>
        ScrollToShow(rect) ? rect.ScreenRect.Center : throw Failure($"The wheel does not bring {what} into view.");
}
