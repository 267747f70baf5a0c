/*
 * Checks that Input.PlayerActed turns true for a mouse, key, pad or touch action and stays false
 * without one. The tests write to Input.Devices directly, and the state is read only after a frame
 * has taken the change in.
 */
namespace Tavlox.Engine.Tests;

public sealed class ActivityTests : EngineTest
{
    static Gamepad Pad
    {
        // Reading the property also connects the pad, so a test need not do so first.
        get
        {
            var pad = Input.Devices.Pads[2];
            pad.Connected = true;
            return pad;
        }
    }

    /// <summary>
    /// The actions are kept as delegates because they must run inside the test, after its fresh
    /// engine exists.
    /// </summary>
    public static TheoryData<string, Action> Acts => new()
    {
        { "mouse", () => Input.Devices.MousePosition += new Vector2(3, 0) },
        { "key", () => Input.Devices.Keys.Set(Key.Down, true) },
        { "pad button", () => Pad.Buttons.Set(Key.PadSouth, true) },
        { "pad stick", () => Pad.SetAxis(PadAxis.LeftY, -0.8f) },
        { "touch", () => Input.Devices.Touches.Add(new Touch(1, TouchPhase.Began, new Vector2(40, 60))) },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_device_tells_that_the_player_acted(string device, Action act)
    {
        Frames(2);
        Assert.False(Input.PlayerActed);

        act();
        Frames();
        Assert.True(Input.PlayerActed, device);
    }

    [Fact]
    public void A_stick_or_cross_held_over_frames_keeps_telling_but_not_one_in_its_dead_zone()
    {
        Pad.SetAxis(PadAxis.RightX, 0.1f);
        Frames(2);
        Assert.False(Input.PlayerActed);

        Pad.Buttons.Set(Key.PadLeft, true);
        // After three frames the press itself is past, so only the holding can still tell.
        Frames(3);
        Assert.True(Input.PlayerActed);

        // The cross is let go so that the stick alone accounts for the next result.
        Pad.Buttons.Set(Key.PadLeft, false);
        Pad.SetAxis(PadAxis.LeftX, 0.5f);
        Frames(3);
        Assert.True(Input.PlayerActed);
    }
}
