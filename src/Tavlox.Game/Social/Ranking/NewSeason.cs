namespace Tavlox.Social;

/// <summary>The popup that ends a season, at rest: it has no template, so it never opens.</summary>
public sealed class NewSeason : Component
{
    public void OpenPopup(bool fromRanking, bool hasRewards) => SceneObject.Active = true;
}
