using Tavlox.App;

namespace Tavlox.Menus;

/// <summary>For one test group, takes Learn out of the row of sections and puts Play first.</summary>
public sealed class ABTestingAdventurePanelMenu : Component
{
    public bool mobileMenu;
    public SceneObject adventureBtn = null!;

    protected override void OnStart()
    {
        const ABTestingManager.ABCategories test = ABTestingManager.ABCategories.ABTestingAdventurePresence;
        if (ABTestingManager.instance.GetCurrentABTestingForCategory(test) != 1)
            return;

        adventureBtn.Active = false;
        if (mobileMenu)
            SceneObject.Children[2].MoveToFirst();
    }
}
