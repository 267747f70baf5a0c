using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>A button of older menus that shows the achievements panel as it was last built.</summary>
public sealed class AchievementBtnMenu : Component
{
    [Copied] SceneObject? achievementManager;

    public void CallbackAchievement() => achievementManager?.Active = true;

    protected override void OnStart()
    {
        achievementManager = PopupManager.instance.achievementPanel?.SceneObject;
        Get<Button>()?.Clicked += CallbackAchievement;
    }
}
