namespace Tavlox.Character;

/// <summary>The hero's skeleton, on which the worn items hang.</summary>
public static class HeroFigure
{
    public const string SortingLayer = SortingLayerNames.Player;
    public const int TopOrder = 40;
}
