/*
 * Builds and runs the popup shown when the player clicks an item that is not owned. MenuCharacter
 * opens it through Instance and OpenPopup, then launches its navigation data. From there the
 * player either closes it or goes on to the shop's chests, and both ways pass through ClosePopup.
 */
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>Says that an item is not owned yet, and leads to the chests that may hold it.</summary>
public sealed class CharacterToShop : Component
{
    [Copied] OpenAndClosePopupManager manager = null!;

    public static CharacterToShop? Instance => PopupManager.instance.PopupCharacterToShop?.Get<CharacterToShop>();

    public void OpenPopup() => manager.SetModeVisible();

    public void ClosePopup()
    {
        manager.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ProfilCustoPopupShop);
    }

    /// <summary>Leaves this popup, the dressing screen and the profile, in that order, for the shop's chests.</summary>
    public void GoToShop()
    {
        ClosePopup();
        // Hiding the dressing screen saves the try-outs and brings the profile back, so the
        // profile has to be hidden after it.
        MenuCharacter.Instance?.HideScreen();
        PopupManager.instance.Profil?.Get<Social.MenuProfil>()?.HideProfile();
        ShopManager.Instance.OpenShop(ShopManager.eCategoryShop.ID_CHESTCATEGORY, "customization", false);
        ControllerSystem.Instance.SetShop();
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.PopupCharacterToShop))]
    internal static SceneObject Build()
    {
        // The buttons call methods of this instance, which read manager when clicked; the field is
        // filled by the last statement.
        var popup = new CharacterToShop();
        var window = Theme.Popup("Custo/NotOwnedTitle", popup.ClosePopup,
                Ui.Row(Theme.Gap, Theme.Badge("gift", Theme.Violet, 56), Theme.Body("Custo/NotOwned").Grow()),
                Theme.Actions(Theme.Button("Custo/ToShop", popup.GoToShop, "gift").Primary().As(out Button shop)))
            .Width(560).MaxSize(560);
        window.As(out Button close);
        var navigation = NavigationModulePopup.For(ControllerSystem.State.ProfilCustoPopupShop, shop, close);
        return OpenAndClosePopupManager.Around("PopupCharacterToShop", window, MenuCharacter.OrderAboveHero)
            .As(out popup.manager).With(popup, navigation);
    }
}
