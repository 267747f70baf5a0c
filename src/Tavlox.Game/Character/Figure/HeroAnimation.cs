namespace Tavlox.Character;

/// <summary>Which of the hero's clips plays when.</summary>
public static class HeroAnimation
{
    public const int IdleVariations = 3;
}
