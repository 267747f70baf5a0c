namespace Tavlox.Character;

/// <summary>How a player asks to grip a wall.</summary>
public enum ClimbingInput
{
    /// <summary>Always, without a button.</summary>
    None,

    Hold,

    /// <summary>One press grips and the next lets go.</summary>
    Toggle,
}
