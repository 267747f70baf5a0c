/*
 * Builds the rating popup with the controls for all its steps, and leaves it to Open, Ask and
 * OnClickNoLike to choose which are seen. The answers' row and the text start empty, as Ask fills
 * them for each question.
 */
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class RateTheGamePopup
{
    const float Width = 520;

    [Template(PopupManager.PanelPath + nameof(PopupManager.rateGamePopup))]
    internal static SceneObject Build()
    {
        var popup = new RateTheGamePopup();
        var panel = Theme.Popup("Rate/Title", null,
                Ui.Row(Theme.Gap, Theme.Token("hero-leap", 96), Theme.Body("").Grow().As(out popup.textBox)).Centred(),
                Ui.Row(Theme.Gap).Named("Answers").As(out popup.ButtonsParent),
                Ui.Row(Theme.Gap,
                    Theme.Button("Rate/Mail", popup.OnClickEmail, "mail").Primary().Grow().As(out popup.EmailBtn),
                    Theme.Button("Rate/Community", popup.OnClickDiscord, "chat").Grow().As(out popup.DiscordBtn)),
                Theme.Button("Rate/Later", popup.OnClickClose).As(out popup.CloseBtn))
            .Width(Width);
        // Made after the panel, because CloseBtn is assigned only while the panel is built. Select
        // later replaces this default button at each step.
        popup.navigation = NavigationModulePopup.For(ControllerSystem.State.RateTheGame, null, popup.CloseBtn);
        return OpenAndClosePopupManager.Around("RateTheGamePopup", panel, PopupManager.PanelOrder + 3)
            .With(popup, popup.navigation);
    }
}
