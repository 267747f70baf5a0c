using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>
/// Offers to complete a purchase with gems, and grows to lead to the gems of the shop when even those are short. It
/// buys nothing itself: it tells its opener which button was pressed.
/// </summary>
public sealed class CompletePurchaseWithHardCurrency : Component
{
    public enum ButtonClicked { FirstButton, SecondButton, CloseButton }

    const float DimmedAlpha = 0.3f;

    public OpenAndClosePopupManager manager = null!;
    public NavigationModulePopup? navigationModulePopup;
    public UiRect expandable = null!;
    public Image completePurchaseButtonImage = null!, completePurchaseButtonCurrencyImage = null!;
    public Label completePurchaseButtonText = null!;
    public Button completePurchaseButton = null!;
    public SceneObject secondButton = null!, completePurchaseText = null!;
    public float expandedSize = 545, shrinkedSize = 390, animationLength = 0.6f, animationTimer;

    Routine? animateExpandPopupHeight;

    /// <summary>Raised by the three buttons. The event is shared by whoever listens; <see cref="Opener"/> tells whose it is.</summary>
    public event Action<ButtonClicked>? OnButtonClicked;

    /// <summary>Who opened it last; only that owner acts on its buttons.</summary>
    public object? Opener { get; private set; }

    /// <summary>A press of the first button waits for the opener's answer.</summary>
    public bool IsWaiting => !completePurchaseButton.Interactable;

    public static CompletePurchaseWithHardCurrency? Shared =>
        PopupManager.instance.PopupCompletePurchaseWithHard?.Get<CompletePurchaseWithHardCurrency>();

    public void OpenPopup(int cost) => OpenPopup(cost, null);

    public void OpenPopup(int cost, object? opener)
    {
        Opener = opener;
        ResetPopup();
        manager.SetModeVisible();
        completePurchaseButtonText.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        navigationModulePopup?.LaunchDataToConSys(true);
    }

    /// <summary>The gems were short too: the first button dims and the way to the shop shows.</summary>
    public void ExpandPopup()
    {
        animationTimer = 0;
        animateExpandPopupHeight?.Stop();
        animateExpandPopupHeight = StartRoutine(AnimateExpandPopup());
        SetFirstButtonAlpha(DimmedAlpha);
        ControllerSystem.Instance.SetEvtSys(secondButton);
    }

    public void ClosePopup()
    {
        ShopManager.Instance.chestPopup?.canOpenChest = true;
        manager.SetModeHide();
        navigationModulePopup?.Back();
        OnButtonClicked?.Invoke(ButtonClicked.CloseButton);
    }

    public void ClickCompletePurchaseWithHardCurrency()
    {
        if (IsWaiting)
            return;

        completePurchaseButton.Interactable = false;
        OnButtonClicked?.Invoke(ButtonClicked.FirstButton);
    }

    public void GoToShop() => OnButtonClicked?.Invoke(ButtonClicked.SecondButton);

    /// <summary>The answer came: the first button takes presses again.</summary>
    public void Restore() => completePurchaseButton.Interactable = true;

    public void ResetPopup()
    {
        animateExpandPopupHeight?.Stop();
        expandable.Height = shrinkedSize;
        SetFirstButtonAlpha(1);
        completePurchaseButton.Interactable = true;
        secondButton.Active = completePurchaseText.Active = false;
    }

    /// <summary>The height at a time into the expansion: it overshoots, then settles back a little.</summary>
    public float HeightAt(float time) =>
        shrinkedSize + MathF.Sin(2 * time / animationLength) * (1.1f * expandedSize - shrinkedSize);

    IEnumerable<Wait> AnimateExpandPopup()
    {
        while (animationTimer < animationLength)
        {
            animationTimer += Time.UnscaledDelta;
            expandable.Height = HeightAt(animationTimer);
            yield return Wait.Frame;
        }
        secondButton.Active = completePurchaseText.Active = true;
        completePurchaseButton.Interactable = true;
    }

    // The first button looks disabled, as a whole, while the way to the shop shows.
    void SetFirstButtonAlpha(float alpha) => completePurchaseButton.SceneObject.GetOrAdd<CanvasGroup>().Alpha = alpha;

    [Template(PopupManager.PanelPath + nameof(PopupManager.PopupCompletePurchaseWithHard))]
    internal static SceneObject Build()
    {
        var popup = new CompletePurchaseWithHardCurrency();
        var panel = Ui.Column(0,
                Ui.Row(Theme.Gap,
                        Theme.PanelTitle("Shop/NotEnoughCoins").Grow(),
                        Theme.FlatButton("close", popup.ClosePopup).Named("Close").As(out Button close))
                    .Padded(new Insets(Theme.LargeGap, 0, 10, 0)).Height(62).Surface(Theme.Violet, Theme.PanelRadius, 3),
                Ui.Column(Theme.Gap + 4,
                        // The offer sits in the middle; open, the way to the gems joins it just below its button.
                        Ui.Spacer(),
                        Ui.Image("shop/coins:pile-1").Size(120, 90).Centred(),
                        Theme.Body("Shop/CompleteWithGems").Centred(),
                        Ui.Row(Theme.SmallGap,
                                Ui.Image("ui/tokens:gem").Size(30).As(out popup.completePurchaseButtonCurrencyImage),
                                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().As(out popup.completePurchaseButtonText))
                            .Centred().Padded(22, 4).Height(54).Face(Theme.Sun, Theme.ButtonRadius, 3, Theme.Lip)
                            .OnClick(popup.ClickCompletePurchaseWithHardCurrency).Named("PayWithGems")
                            .As(out popup.completePurchaseButton).As(out popup.completePurchaseButtonImage),
                        Theme.Body("Shop/GetMoreGems").Centred().As(out popup.completePurchaseText),
                        Theme.Button("Shop/SeeGems", popup.GoToShop, "gem").Positive().As(out popup.secondButton),
                        Ui.Spacer())
                    .Padded(Theme.LargeGap).Grow())
            .Width(460).Clipped().Raised(Theme.Cream, Theme.PanelRadius).Named("Panel").As(out popup.expandable);
        return OpenAndClosePopupManager.Around("CompleteWithHard", panel, PopupManager.PanelOrder + 4)
            .With(popup, popup.navigationModulePopup =
                NavigationModulePopup.For(ControllerSystem.State.ShopChestComplement, popup.completePurchaseButton, close))
            .As(out popup.manager);
    }
}
