namespace Tavlox.Character;

/// <summary>Which shot the character is making.</summary>
public enum FiringState
{
    NotFiring,
    Firing,
    Combo2,
    Combo3,
    WallShooting,
}
