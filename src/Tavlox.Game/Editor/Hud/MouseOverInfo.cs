/*
 * Times, fades and places a tooltip by means of shownUntil, the moment until which it is wanted.
 * Pointer events only set that time and switch Info on; OnUpdate moves alpha towards 1 or 0 and
 * switches Info off once it has faded, and OnLateUpdate corrects its place.
 */
namespace Tavlox.Editor;

/// <summary>A control's tooltip. It fades in under the mouse; a touch shows it for a while.</summary>
public sealed class MouseOverInfo : Component, IHoverListener
{
    readonly float AppearTime = 0.2f;
    readonly float MobileStayTime = 2;
    public SceneObject Info = null!;

    float alpha;
    float shownUntil;
    Vector2? home;

    public void MouseEnter() => Show(float.PositiveInfinity);
    public void MouseDown() => Show(AppearTime + MobileStayTime);
    public void MouseExit() => shownUntil = 0;

    void IHoverListener.OnPointerEnter(PointerEvent pointer)
    {
        if (Input.Touches.Count > 0)
            MouseDown();
        else
            MouseEnter();
    }

    void IHoverListener.OnPointerExit(PointerEvent pointer)
    {
        // A touch sets a finite time, so its tooltip stays for the full 2.2 seconds; only the
        // mouse's infinite time is ended here.
        if (float.IsInfinity(shownUntil))
            MouseExit();
    }

    protected override void OnDisable() => (alpha, shownUntil, Info.Active) = (0, 0, false);

    protected override void OnUpdate()
    {
        if (!Info.Active)
            return;

        bool wanted = Time.UnscaledNow < shownUntil;
        alpha = Maths.MoveTowards(alpha, wanted ? 1 : 0, Time.UnscaledDelta / AppearTime);
        Info.Require<CanvasGroup>().Alpha = alpha;
        Info.Active = wanted || alpha > 0;
    }

    protected override void OnLateUpdate()
    {
        if (Info.Active)
            KeepOnScreen();
    }

    // A tooltip that hangs from a control by the screen's edge slides along it rather than be cut off.
    void KeepOnScreen()
    {
        var rect = Info.UiRect!;
        home ??= rect.AnchoredPosition;
        // Measuring starts from the first position, or the shifts would add up frame after frame.
        rect.AnchoredPosition = home.Value;
        var box = rect.ScreenRect;
        if (box.Width <= 0 || box.Width >= Screen.Width)
            return;

        // Turns screen pixels into the rect's units: 12 pixels off the left, with a box 200 wide
        // and a rect 100 wide, give a move of 6.
        var shift = box.Left < 0 ? -box.Left : box.Right > Screen.Width ? Screen.Width - box.Right : 0;
        rect.AnchoredPosition += new Vector2(shift * rect.Width / box.Width, 0);
    }

    void Show(float seconds) => (shownUntil, Info.Active) = (Time.UnscaledNow + seconds, true);
}
