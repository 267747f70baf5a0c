namespace Tavlox.Engine;

/// <summary>Game time, in seconds. It follows <see cref="Scale"/> unless a name says otherwise.</summary>
public static class Time
{
    // Keeps rounding from giving one frame no fixed step and the next frame two.
    const double StepTolerance = 1e-5;

    static double now;
    static double unscaledNow;
    static double unstepped;
    static float frameDelta;

    public static float Now => (float)now;
    public static float UnscaledNow => (float)unscaledNow;

    /// <summary>The length of this frame, or of the fixed step while one runs.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }
    public static int Frame { get; private set; }
    public static bool InFixedStep { get; private set; }
    public static float Scale { get; set; } = 1;
    public static float FixedDelta { get; set; } = 1 / 60f;

    /// <summary>A longer frame counts as this long, so that the game slows down instead of jumping.</summary>
    public static float MaxDelta { get; set; } = 0.1f;

    /// <summary>The frames a second that the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        unscaledNow += seconds;
        frameDelta = (MaxDelta > 0 ? MathF.Min(seconds, MaxDelta) : seconds) * Scale;
        now += frameDelta;
        unstepped += frameDelta;
    }

    internal static bool TakeFixedStep()
    {
        InFixedStep = FixedDelta > StepTolerance && frameDelta > 0 && unstepped + StepTolerance >= FixedDelta;
        if (InFixedStep)
            unstepped = Math.Max(0, unstepped - FixedDelta);
        return InFixedStep;
    }

    [OnBoot]
    internal static void Reset()
    {
        (now, unscaledNow, unstepped, frameDelta) = (0, 0, 0, 0);
        (UnscaledDelta, Frame, InFixedStep) = (0, 0, false);
        (Scale, FixedDelta, MaxDelta, TargetFrameRate) = (1, 1 / 60f, 0.1f, 60);
    }
}
