/*
 * Opens the profile popup that PopupManager holds, then starts its controller navigation if it has
 * a module for that; without a popup, a press does nothing and makes no sound.
 */
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The button that opens the player's profile.</summary>
public sealed class BtnProfil : Component
{
    public static BtnProfil? instance { get => field.OrNull(); private set; }

    public void OpenProfil()
    {
        if (PopupManager.instance.Profil is not { } profile)
            return;

        MenuSounds.Click();
        profile.Require<MenuProfil>().OpenScreen();
        profile.Get<NavigationModulePopup>()?.LaunchDataToConSys(true);
    }

    protected override void OnCreate() => instance = this;
}
