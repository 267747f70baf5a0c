/*
 * Polls the pads by slot, copying their state into the engine's Gamepad objects and sending
 * vibration back. The public Report handles connection and motors, and leaves buttons and axes to
 * the private one.
 */
using Microsoft.Xna.Framework.Input;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Reads the gamepads, and makes them vibrate.</summary>
static class Gamepads
{
    const float TriggerThreshold = 0.5f;
    const float VibrationStrength = 0.6f;

    // In the order of the engine's keys, from PadSouth on.
    static readonly Buttons[] Layout =
    [
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.LeftShoulder, Buttons.RightShoulder, Buttons.Back, Buttons.Start,
        Buttons.LeftStick, Buttons.RightStick, Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    ];

    public static void Report(Gamepad[] pads)
    {
        for (int slot = 0; slot < pads.Length; slot++)
        {
            // With no dead zone, even slight stick drift reaches SetAxis.
            var state = GamePad.GetState(slot, GamePadDeadZone.None);
            pads[slot].Connected = state.IsConnected;
            if (!state.IsConnected)
                continue;

            Report(state, pads[slot]);
            // Sent on each call while connected, so a strength of 0 stops the motors once
            // IsVibrating is false.
            var strength = pads[slot].IsVibrating ? VibrationStrength : 0;
            GamePad.SetVibration(slot, strength, strength);
        }
    }

    static void Report(GamePadState state, Gamepad pad)
    {
        // The index pairs both lists: 4 reads LeftShoulder into PadSouth + 4, so reordering either
        // one alone would swap buttons.
        for (int i = 0; i < Layout.Length; i++)
            pad.Buttons.Set(Key.PadSouth + i, state.IsButtonDown(Layout[i]));
        // Triggers are analogue, from 0 to 1: 0.5 is still released, 0.51 is pressed.
        pad.Buttons.Set(Key.PadLeftTrigger, state.Triggers.Left > TriggerThreshold);
        pad.Buttons.Set(Key.PadRightTrigger, state.Triggers.Right > TriggerThreshold);
        pad.SetAxis(PadAxis.LeftX, state.ThumbSticks.Left.X);
        pad.SetAxis(PadAxis.LeftY, state.ThumbSticks.Left.Y);
        pad.SetAxis(PadAxis.RightX, state.ThumbSticks.Right.X);
        pad.SetAxis(PadAxis.RightY, state.ThumbSticks.Right.Y);
    }
}
