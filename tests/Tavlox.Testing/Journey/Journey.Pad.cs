using Tavlox.Core;

namespace Tavlox.Testing;

// The gamepad's cursor of the editor, steered as a thumb steers it: hard while far, gently when near.
public sealed partial class Journey
{
    const float CursorPixelsPerFrame = 15, CursorNearPixels = 3, GentlestPush = 0.25f;
    const int MostSteeringFrames = 600;

    /// <summary>Where the gamepad's cursor stands on the screen.</summary>
    public static Vector2 PadCursor => Common.CursorPos;

    /// <summary>Pushes the left stick until the cursor is over the pixel, and lets go, which settles it on its cell.</summary>
    public Journey SteerCursorTo(Vector2 pixel)
    {
        var pad = PluggedIn(0);
        for (var frame = 0; Vector2.Distance(PadCursor, pixel) > CursorNearPixels; frame++)
        {
            if (frame == MostSteeringFrames)
                throw Failure($"The gamepad's cursor does not reach {pixel}; it stands at {PadCursor}.");

            var way = pixel - PadCursor;
            pad.SetAxis(PadAxis.LeftX, Push(way.X));
            pad.SetAxis(PadAxis.LeftY, Push(way.Y));
            Step();
        }

        pad.SetAxis(PadAxis.LeftX, 0);
        pad.SetAxis(PadAxis.LeftY, 0);
        return Step(2);
    }

    public Journey SteerCursorToCell(int column, int row) => SteerCursorTo(PointOfCell(column, row));

    /// <summary>Steers the cursor onto a control of the editor, once it has come to rest, and presses A over it.</summary>
    public Journey PressWithCursor(string nameOrLabel) =>
        SteerCursorTo(RestingPoint(() => UiQuery.FindControl(nameOrLabel)?.UiRect, $"the control \"{nameOrLabel}\""))
            .Press(Key.PadSouth);

    // Full tilt covers the way in one frame at most; a push too gentle for the stick's dead zone still moves.
    static float Push(float pixels)
    {
        if (MathF.Abs(pixels) < 1)
            return 0;
        var push = Math.Clamp(pixels / CursorPixelsPerFrame, -1, 1);
        return MathF.Abs(push) < GentlestPush ? MathF.CopySign(GentlestPush, push) : push;
    }
}
