/*
 * Keeps the popups that carry a NavigationModulePopup in step with the state stack.
 * SetNewSituation lists the popup and enters its state; going back only changes the state, and
 * Arrive then drops popups whose state has left the stack.
 */
namespace Tavlox.Menus;

public sealed partial class ControllerSystem
{
    /// <summary>The popups that brought a state of their own, bottom first.</summary>
    public readonly List<NavigationModulePopup> navList = [];

    public NavigationModulePopup? currentNav => navList.Count > 0 ? navList[^1] : null;

    public NavigationModulePopup? prevNav => navList.Count > 1 ? navList[^2] : null;

    public void SetNewSituation(NavigationModulePopup target, bool deeper)
    {
        if (!deeper && currentNav is null)
            Trace("error in the replace system: there is no navigator to replace before " + target);
        else if (!deeper)
            navList.Remove(currentNav!);

        // A popup listed already moves to the top, so none is listed twice.
        navList.Remove(target);
        navList.Add(target);
        Enter(target.state, target.defaultSelectedButton, target.ClickBackButton, deeper);
    }

    public void SetBackToPrevSituation() => ChangeState(back: true);

    /// <summary>Back no longer closes that popup.</summary>
    public void QuitPopupe(NavigationModulePopup target) => backActions.Remove(target.state);
}
