namespace Tavlox.Engine;

/// <summary>A value over time, through keys in rising order. It holds its end values beyond them.</summary>
public sealed class Curve(Ease between, params (float Time, float Value)[] keys) : IShared
{
    public static Curve Constant(float value) => Linear((0, value));
    public static Curve Linear(params (float Time, float Value)[] keys) => new(Ease.Linear, keys);

    /// <summary>Comes to rest at every key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(Ease.InOutSine, keys);

    public static Curve Steps(params (float Time, float Value)[] keys) => new(Ease.Step, keys);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            var (from, to) = (keys[i - 1], keys[i]);
            return Maths.LerpUnclamped(from.Value, to.Value, between.At((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
