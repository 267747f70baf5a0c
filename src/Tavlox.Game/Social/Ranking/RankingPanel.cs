namespace Tavlox.Social;

/// <summary>The ranking, at rest: it has no template, so nothing leads to it.</summary>
public sealed class RankingPanel : Component
{
    public void DisplayRank() => SceneObject.Active = true;
}
