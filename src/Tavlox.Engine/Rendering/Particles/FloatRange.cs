namespace Tavlox.Engine;

/// <summary>The values between which one is drawn; written as a number or a pair.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) pair) => new(pair.Min, pair.Max);

    public float At(float fraction) => Min + (Max - Min) * fraction;
}
