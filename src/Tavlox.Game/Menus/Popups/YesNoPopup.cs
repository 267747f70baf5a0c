/*
 * Asks a yes or no question and reports the answer through OnChoice. The asker builds the popup
 * for a navigation state, fills in its texts with Initialize, subscribes and calls OpenPopup. A
 * click only raises the event, so the asker must also call ClosePopup. Opening and closing each
 * drive two partners: the manager for the animation and the navigation module for the controller.
 */
namespace Tavlox.Menus;

/// <summary>A question with two answers. Whoever asks closes it.</summary>
public sealed class YesNoPopup : Component
{
    public delegate void ChoiceEventHandler(bool yes);

    [Copied] OpenAndClosePopupManager manager = null!;
    [Copied] NavigationModulePopup navigationModulePopup = null!;
    [Copied] Label titleText = null!, descriptionText = null!;
    [Copied] Button yesButton = null!, noButton = null!;

    public event ChoiceEventHandler? OnChoice;

    /// <summary>A hidden popup that stands for that state of the navigation.</summary>
    public static SceneObject Build(ControllerSystem.State state)
    {
        var popup = new YesNoPopup();
        // The order is 3 + 1 = 4, above a panel at PanelOrder and below the stack of PopupManager,
        // which starts at 5.
        return OpenAndClosePopupManager.Around("YesNoPopup",
                Theme.Popup("", null,
                    Ui.Text("", Theme.ButtonSize).Centred().As(out popup.descriptionText),
                    Theme.Actions(
                        Theme.Button("No", () => popup.ClickChoice(false)).As(out popup.noButton),
                        Theme.Button("Yes", () => popup.ClickChoice(true)).Primary().As(out popup.yesButton)))
                            .As(out popup.titleText),
                PopupManager.PanelOrder + 1)
            .With(popup, NavigationModulePopup.For(state, popup.yesButton, popup.noButton))
            .As(out popup.manager).As(out popup.navigationModulePopup);
    }

    /// <summary>
    /// May be called again to reuse the popup for another question; handlers already on OnChoice
    /// stay subscribed.
    /// </summary>
    public void Initialize(string title, string description, string yes, string no)
    {
        (titleText.Text, descriptionText.Text) = (title, description);
        yesButton.GetInChildren<Label>()!.Text = yes;
        noButton.GetInChildren<Label>()!.Text = no;
    }

    public void ClickChoice(bool yes) => OnChoice?.Invoke(yes);

    public void OpenPopup()
    {
        // Activates the objects before the navigation is pointed at the buttons in them.
        manager.SetModeVisible();
        navigationModulePopup.LaunchDataToConSys(true);
    }

    public void ClosePopup()
    {
        // The popup stays active until its panel has shrunk, while the navigation goes back at
        // once.
        manager.SetModeHide();
        navigationModulePopup.Back();
    }
}
