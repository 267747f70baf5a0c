namespace Tavlox.Engine;

/// <summary>The scalar helpers that <see cref="MathF"/> lacks, or has with stricter rules than a game wants.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Tests the lower bound first and accepts inverted bounds.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>The factor is clamped to [0, 1].</summary>
    public static float Lerp(float from, float to, float factor) => LerpUnclamped(from, to, Clamp01(factor));

    public static float LerpUnclamped(float from, float to, float factor) => from + (to - from) * factor;

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float LerpAngle(float from, float to, float factor) => from + DeltaAngle(from, to) * Clamp01(factor);

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= 0 && wrapped < length ? wrapped : 0;
    }

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float SmoothStep(float from, float to, float factor)
    {
        var t = Clamp01(factor);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>One frame of a critically damped spring that takes about <paramref name="seconds"/> to arrive.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float seconds, float? delta = null)
    {
        var step = delta ?? Time.Delta;
        var stiffness = 2 / MathF.Max(seconds, 1e-4f);
        var decay = MathF.Exp(-stiffness * step);
        var gap = current - target;
        var drift = (velocity + stiffness * gap) * step;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (gap + drift) * decay;
    }
}
