/*
 * Keeps the open screens as a stack whose last entry is the current one. Going forward appends a
 * screen and going back removes it; both pass through Animate, which works out the drawing order
 * from the stack as it stands at that moment, so the sequence of stack changes and Animate calls
 * matters. The first screen is never taken off, since going back and closing both need two
 * entries. Popups are animated apart from the stack.
 */
namespace Tavlox.Menus;

/// <summary>A history of screens shown one over the other, with a few operations for the buttons of such screens.</summary>
public sealed partial class MenuManagerGlobal : Component
{
    const float PopupSeconds = 0.4f;

    public SceneObject? m_initialScreen;

    /// <summary>Oldest first.</summary>
    [Copied] List<SceneObject> m_navigationHistory = [];

    /// <summary>The animator parameter of each screen that is true while it is shown.</summary>
    readonly string m_animationPropertyName = "shown";

    public static MenuManagerGlobal? instance { get => field.OrNull(); private set; }

    public void GoToMenu(SceneObject? target) => Replace(target, hidePrevious: true);

    public void GoToMenuRoundTransition(SceneObject? target) => Replace(target, hidePrevious: false);

    public void GoToMenuWithoutClosingPrevious(SceneObject? target)
    {
        if (target is null)
            return;

        m_navigationHistory.Add(target);
        Animate(target, true);
    }

    public void GoBack() => Return()?.Active = false;

    public void GoBackWithoutSetActiveFalse() => Return();

    public void CloseCurrent()
    {
        // Pop sets a sorting order of its own through Animate, so the 0 has to come after it. The
        // closed screen stays active here.
        if (m_navigationHistory.Count >= 2)
            Pop().Get<Canvas>()?.SortingOrder = 0;
    }

    public void openPopUp(SceneObject popup) => AnimatePopup(popup, opening: true);

    public void closePopUp(SceneObject popup)
    {
        Log.Info("close pop up");
        AnimatePopup(popup, opening: false);
    }

    protected override void OnCreate()
    {
        instance = this;
        m_navigationHistory = m_initialScreen is null ? [] : [m_initialScreen];
    }

    static int OrderOf(SceneObject screen) => screen.Get<Canvas>()?.SortingOrder ?? 0;

    static void AnimatePopup(SceneObject popup, bool opening)
    {
        var (window, shield, dim) = (popup.Find("PopUp")!, popup.Find("AntiSpamPanel"), popup.Find("BG")!);
        // Closing starts with everything active too, and the popup is switched off only when the
        // fade has ended. Until then the background is not interactable and the shield, if there
        // is one, is up.
        popup.Active = true;
        shield?.Active = true;
        dim.Require<CanvasGroup>().Interactable = false;
        if (opening)
            PanelMotion.PopIn(window, PopupSeconds);
        else
            Tween.Scale(window, Vector3.Zero, PopupSeconds).Eased(Ease.InBack);

        PanelMotion.Fade(dim, opening).Then(() =>
        {
            shield?.Active = false;
            dim.Require<CanvasGroup>().Interactable = true;
            popup.Active = opening;
        });
    }

    void Replace(SceneObject? target, bool hidePrevious)
    {
        if (target is not null && m_navigationHistory is [.., var top])
        {
            Animate(top, false);
            // Comes after Animate, which switches the screen on. The old screen stays in the
            // history, so that GoBack can return to it.
            top.Active = !hidePrevious;
        }
        GoToMenuWithoutClosingPrevious(target);
    }

    SceneObject? Return()
    {
        if (m_navigationHistory is not [.., var below, _])
            return null;

        // Runs while both screens are still listed. From a history of two with orders 8 and 9, the
        // lower screen rises to 9; the popped one gets 10 from Animate and then 8, one under the
        // screen it uncovers.
        Animate(below, true);
        var left = Pop();
        left.Get<Canvas>()?.SortingOrder = OrderOf(below) - 1;
        return left;
    }

    SceneObject Pop()
    {
        var top = m_navigationHistory[^1];
        m_navigationHistory.RemoveAt(m_navigationHistory.Count - 1);
        Animate(top, false);
        return top;
    }

    void Animate(SceneObject target, bool direction)
    {
        if (target.TryGet(out Canvas? canvas))
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayer = target.Parent?.GetInParents<Canvas>()?.SortingLayer ?? canvas.SortingLayer;
            // A newly added target is the last entry, so 8 below it gives 9. With one entry left
            // the order counts from that entry, which may be the target itself.
            canvas.SortingOrder = m_navigationHistory switch
            {
                [.., var below, _] => OrderOf(below) + 1,
                [var only] => OrderOf(only) + 1,
                _ => 0,
            };
        }
        target.Active = true;
        if (target.Name != "transition")
            target.Get<Animator>()?.SetBool(m_animationPropertyName, direction);
    }
}
