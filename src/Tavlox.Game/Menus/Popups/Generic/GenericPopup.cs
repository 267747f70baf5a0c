/*
 * Runs one popup from opening to result. InitListener hooks the buttons, fills in the texts,
 * animates the window in and resets the result. Each way of closing ends in CloseWithoutSFX, which
 * acts only while isOpen is set, tells ControllerSystem and starts the closing motion.
 * OnEndCloseAnim then hands the popup to PopupManager and reports the result. Subclasses write
 * their part of the result before they call the base onClose.
 */
namespace Tavlox.Menus;

/// <summary>A popup that its data drives. The popup manager opens it; it closes once, and reports one result.</summary>
public class GenericPopup : Component
{
    const float ScaleSeconds = 0.5f, ScaleDelaySeconds = 0.5f, SlideDistance = 720;

    public Button? close;
    public Label? title, field;
    public GenericPopupData data = new();
    public ResultPopup result;

    float startWatch;
    bool isOpen, isAnimated;

    SceneObject Window => SceneObject.Find("Panel") ?? SceneObject;

    public GenericPopup ClosedBy(Button button)
    {
        close = button;
        return this;
    }

    public virtual void InitListener(GenericPopupData pData)
    {
        MenuSounds.Click();
        // Unhooks first, so that a popup opened again does not hear each press twice.
        disableAllListener();
        (data, isOpen) = (pData, true);
        close?.Clicked += PressedClose;
        if (data.title is not null)
            title?.Text = data.title;
        if (data.mainText is not null)
            field?.Text = data.mainText;

        // Decided once, at opening, and used again at closing: a popup opened while time stands
        // still also closes without motion.
        isAnimated = !data.hasSpecialAnim && data.anim != PopinAnimType.SCALE && Time.Scale > 0;
        if (!data.hasSpecialAnim)
            AnimateIn();
        InitClassics();
        GetAllInChildren<Control>().Find(control => control.IsDefault)?.Select();
    }

    public virtual void InitClassics() => (startWatch, result) = (Time.Now, default);

    public virtual void disableAllListener() => close?.Clicked -= PressedClose;

    /// <summary>Does what a press on the close button does.</summary>
    public void PressClose()
    {
        if (close is null)
            onClose();
        else
            close.Click();
    }

    public virtual void onClose() => Close(true);

    /// <summary>
    /// Skips onClose and its overrides, so nothing that they write reaches the result.
    /// </summary>
    public void CloseFromOutside() => Close(true);

    public virtual void Close(bool closeByButton)
    {
        if (isOpen)
            MenuSounds.Close();
        CloseWithoutSFX();
    }

    public virtual void CloseWithoutSFX()
    {
        if (!isOpen)
            return;

        isOpen = false;
        disableAllListener();
        ControllerSystem.Instance.PopupClosed(this);
        // For SCALE, timeWatch stays at the zero that InitClassics gave it.
        if (data.anim != PopinAnimType.SCALE)
            result.timeWatch = Time.Now - startWatch;

        // This way never reaches OnEndCloseAnim, so onResult is not called.
        if (data.hasSpecialAnim)
            PopupManager.instance.ClosePopup(this);
        else if (!isAnimated)
            OnEndCloseAnim();
        else if (data.anim == PopinAnimType.CLASSIC)
            PanelMotion.PopOut(Window).Then(OnEndCloseAnim);
        else
            Slide(0, -SlideDistance).Eased(Ease.InCubic).Then(OnEndCloseAnim);
    }

    public virtual void OnEndCloseAnim()
    {
        // Both are read before ClosePopup, and the report runs last, when the popup has already
        // been handed back.
        var (report, outcome) = (data.onResult, result);
        PopupManager.instance.ClosePopup(this);
        report?.Invoke(outcome);
    }

    void PressedClose()
    {
        data.onClose?.Invoke();
        onClose();
    }

    void AnimateIn()
    {
        // A window used before may still be moving or rest where its last slide ended, at -720, so
        // it is stopped and put back first.
        Tween.StopAll(Window);
        (Window.Transform.LocalScale, Window.UiRect!.AnchoredPosition) = (Vector3.One, Vector2.Zero);
        if (data.anim == PopinAnimType.SCALE)
        {
            PanelMotion.PopIn(Window, ScaleSeconds).Delayed(ScaleDelaySeconds);
            // The sound waits the same half second as the motion.
            After(ScaleDelaySeconds, MenuSounds.Open);
            return;
        }

        MenuSounds.Open();
        if (isAnimated && data.anim == PopinAnimType.CLASSIC)
            PanelMotion.PopIn(Window);
        else if (isAnimated)
            Slide(-SlideDistance, 0).Eased(Ease.OutBack);
    }

    Tween Slide(float fromY, float toY)
    {
        var rect = Window.UiRect!;
        rect.AnchoredPosition = new Vector2(0, fromY);
        return Tween.Value(Window, fromY, toY, PanelMotion.PopSeconds, y => rect.AnchoredPosition = new Vector2(0, y), "slide");
    }
}
