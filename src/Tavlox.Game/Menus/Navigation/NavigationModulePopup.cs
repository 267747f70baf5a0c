namespace Tavlox.Menus;

/// <summary>Says which navigation state a popup stands for, what is selected in it, and which button Back clicks.</summary>
public sealed class NavigationModulePopup : Component
{
    public ControllerSystem.State state;
    public SceneObject? defaultSelectedButton, backButton;
    public bool canBack;

    public static NavigationModulePopup For(ControllerSystem.State state, Control? selected, Button? back = null) => new()
    {
        state = state,
        defaultSelectedButton = selected?.SceneObject,
        backButton = back?.SceneObject,
        canBack = back is not null,
    };

    /// <summary>Opens over the current situation, or takes its place.</summary>
    public void LaunchDataToConSys(bool isDeeper) => ControllerSystem.Instance.SetNewSituation(this, isDeeper);

    public void Back() => ControllerSystem.Instance.SetBackToPrevSituation();

    internal void ClickBackButton()
    {
        if (canBack)
            backButton?.Require<Button>().Click();
    }
}
