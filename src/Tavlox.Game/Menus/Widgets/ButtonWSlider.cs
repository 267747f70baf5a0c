/*
 * Builds the feedback button with its drawer of links, and slides the drawer out when the button
 * is pointed at, tapped or selected. The button only records its own state in pointerOnButton and
 * buttonSelected; SliderUI reads these and decides when the drawer goes back in. Each flag must
 * therefore be updated before a check is asked for. Touch platforms differ throughout: a tap
 * toggles the drawer, and selection and pointer exit are ignored.
 */
using Tavlox.Core;
using Tavlox.Objects;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The feedback button: a panel of links slides out while it is pointed at or selected.</summary>
public sealed class ButtonWSlider : Component, IHoverListener, ISelectListener
{
    [Copied] SceneObject slider = null!, refHidden = null!, refShown = null!;
    public SliderUI sliderUI = null!;
    public bool pointerOnButton, buttonSelected;

    /// <summary>A button whose links slide out to its right; hidden if this build has neither link.</summary>
    public static SceneObject Build(string term, Action sendMail, Action joinCommunity)
    {
        const float width = 118, height = 58;
        // Button and panel refer to each other, so both are made and joined before the tree that
        // holds them.
        var (owner, panel) = (new ButtonWSlider(), new SliderUI());
        (owner.sliderUI, panel.button) = (panel, owner);
        var links = Ui.Row(Theme.SmallGap,
            Theme.IconButton("mail", sendMail, 46).With<SliderButton>().Shown(OutsideLinks.SupportMail.Length > 0),
            Theme.IconButton("chat", joinCommunity, 46).With<SliderButton>().Shown(OutsideLinks.Community.Length > 0));
        // Hidden lies one full width, 118, to the left of Shown. The drawer is clipped to that
        // same width, so the panel is out of sight there.
        var button = Theme.Button(term, owner.OnClick, "bulb").With(owner).Containing(
            Ui.Node("Drawer",
                    Ui.Node("Hidden").At(Anchor.Left, -width).As(out owner.refHidden).As(out panel.refHidden),
                    Ui.Node("Shown").At(Anchor.Left).As(out owner.refShown),
                    links.Padded(8, 0).Size(width, height).Blocking().At(Anchor.Left, -width).With(panel).As(out owner.slider))
                .Size(width, height).Clipped().At(Anchor.Right, width));
        return button.Shown(links.Children.Any(link => link.Active));
    }

    public void OnClick()
    {
        // On a touch platform the tap already toggles the drawer, so it must not open a link as
        // well.
        if (!MobileHelper.Instance.IsPlatformMobile())
            FeedbackManager.goToDiscord();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        // With no hovering on a touch screen, taps show and hide the panel in turn.
        pointerOnButton = !(MobileHelper.Instance.IsPlatformMobile() && pointerOnButton);
        if (pointerOnButton)
            SlideOut();
        else
            sliderUI.CheckPointerOnSliderOrButton();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        // Lifting the finger must not undo the tap that opened the drawer; the next tap closes it.
        if (MobileHelper.Instance.IsPlatformMobile())
            return;

        pointerOnButton = false;
        sliderUI.CheckPointerOnSliderOrButton();
    }

    public void OnSelect()
    {
        buttonSelected = !MobileHelper.Instance.IsPlatformMobile();
        if (buttonSelected)
            SlideOut();
    }

    public void OnDeselect()
    {
        buttonSelected = false;
        // The selection may be moving to one of the links, so this check waits for the end of the
        // frame.
        sliderUI.CheckButtonSelection();
    }

    void SlideOut() => slider.Transform.LocalPosition = refShown.Transform.LocalPosition;
}
