namespace Tavlox.Engine;

/// <summary>One gamepad slot.</summary>
public sealed class Gamepad
{
    /// <summary>Within this a stick reads exactly 0.</summary>
    public const float DeadZone = 0.2f;

    const int AxisCount = (int)PadAxis.CrossY + 1;

    readonly float[] reported = new float[AxisCount];
    readonly float[] axes = new float[AxisCount];
    readonly float[] axesBefore = new float[AxisCount];
    float vibrationSecondsLeft;

    public bool Connected { get; set; }
    public KeySet Buttons { get; } = new();

    /// <summary>The host runs the pad's motors while this holds.</summary>
    public bool IsVibrating => vibrationSecondsLeft > 0;

    public void Vibrate(float seconds) => vibrationSecondsLeft = seconds;

    /// <summary>The host reports a stick here; the cross follows its buttons.</summary>
    public void SetAxis(PadAxis axis, float value) => reported[(int)axis] = MathF.Abs(value) < DeadZone ? 0 : value;

    public float Axis(PadAxis axis) => Read(axes, axis);

    internal float AxisBefore(PadAxis axis) => Read(axesBefore, axis);

    /// <summary>A stick or the cross is held away from its centre.</summary>
    internal bool IsOffCentre => Array.Exists(axes, static value => value != 0);

    internal void BeginFrame()
    {
        if (!Connected)
        {
            Buttons.ReleaseAll();
            Array.Clear(reported);
        }

        vibrationSecondsLeft = Math.Max(0, vibrationSecondsLeft - Time.UnscaledDelta);
        Buttons.BeginFrame();
        axes.CopyTo(axesBefore, 0);
        reported.CopyTo(axes, 0);
        axes[(int)PadAxis.CrossX] = Opposed(Key.PadRight, Key.PadLeft);
        axes[(int)PadAxis.CrossY] = Opposed(Key.PadUp, Key.PadDown);
    }

    static float Read(float[] values, PadAxis axis) => (uint)axis < AxisCount ? values[(int)axis] : 0;

    float Opposed(Key positive, Key negative) => (Buttons.Held(positive) ? 1 : 0) - (Buttons.Held(negative) ? 1 : 0);
}
