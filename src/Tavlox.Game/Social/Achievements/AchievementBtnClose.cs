/*
 * Looks up the menu manager each time the object is enabled and passes the button's clicks to its
 * GoBack; without a manager it logs a warning and clicks do nothing.
 */
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>A button of older menus that goes back through the menus' history.</summary>
public sealed class AchievementBtnClose : Component
{
    [Copied] MenuManagerGlobal? menuManagerGlobal;

    protected override void OnEnable()
    {
        menuManagerGlobal = Scene.Find(nameof(MenuManagerGlobal))?.Get<MenuManagerGlobal>();
        if (menuManagerGlobal is null)
            Log.Warning("MenuManagerGlobal is not to be found");
        if (Get<Button>() is not { } button)
            return;

        // Removed first, so that enabling again leaves one subscription.
        button.Clicked -= GoBack;
        button.Clicked += GoBack;
    }

    void GoBack() => menuManagerGlobal?.GoBack();
}
