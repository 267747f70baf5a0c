/*
 * Turns each kind of test into one range of floats with both ends included, so that a bool, a
 * trigger and a number can be checked alike.
 */
namespace Tavlox.Engine;

/// <summary>A condition on one parameter of an animator. Using a parameter in one declares it.</summary>
public readonly record struct When(string Parameter, ParameterKind Kind, float Min, float Max)
{
    public static When Trigger(string name) => new(name, ParameterKind.Trigger, 1, 1);

    public static When Is(string name) => new(name, ParameterKind.Bool, 1, 1);

    public static When Not(string name) => new(name, ParameterKind.Bool, 0, 0);

    public static When Is(string name, int value) => new(name, ParameterKind.Int, value, value);

    /// <summary>
    /// Starts at the next float up, so with 0.5 a parameter of exactly 0.5 fails.
    /// </summary>
    public static When Above(string name, float value) =>
        new(name, ParameterKind.Float, MathF.BitIncrement(value), float.MaxValue);

    public static When Below(string name, float value) =>
        new(name, ParameterKind.Float, float.MinValue, MathF.BitDecrement(value));
}
