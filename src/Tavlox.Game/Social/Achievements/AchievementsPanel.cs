namespace Tavlox.Social;

/// <summary>The list of achievements, at rest: it has no template, so nothing leads to it.</summary>
public sealed class AchievementsPanel : Component
{
    public void OpenPopup() => SceneObject.Active = true;

    public void ClosePopup()
    {
        SceneObject.Active = false;
        FTUEEventManager.TriggerEvent("Achievement_ClosePopup");
    }
}
