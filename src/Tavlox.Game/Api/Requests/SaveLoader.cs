/*
 * Shows the state of slow saves as a badge with three signs, of which one is visible at a time.
 * HTTPRequestInstance turns the circle on when it resends a call during a level, and asks for the
 * check mark or the error when the last resent call has ended. Show and HideAfter share one fade
 * tween, and each stops the previous one before acting.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>A badge that spins while saving is slow, and then says whether the server caught up.</summary>
public sealed class SaveLoader : Singleton<SaveLoader>
{
    const float FadeSeconds = 0.5f;
    const float SpinDegreesPerSecond = -360;

    CanvasGroup badge = null!;
    SceneObject circle = null!, checkMark = null!, error = null!;
    Tween? fade;

    public static SceneObject Build()
    {
        var widget = new SaveLoader();
        return Ui.Canvas("SaveLoader", SortingLayerNames.Loader, order: 0,
            Theme.Pill(Theme.Night,
                Theme.Icon("spinner").Named("Circle Indicator").As(out widget.circle),
                Theme.Icon("check").Tint(Theme.Leaf).Named("Saved").As(out widget.checkMark),
                Ui.Row(Theme.SmallGap, Theme.Icon("warning").Tint(Theme.Sun), Theme.Body("SaveFailed").SingleLine())
                    .Named("Not saved").As(out widget.error))
            .Blocking(false).Grouped().As(out widget.badge).At(Anchor.Top, 0, -84).Inactive())
        .With(widget);
    }

    public void ToggleInProgressFeedback(bool show, float hideDelay)
    {
        if (show)
            Show(circle);
        else
            HideAfter(hideDelay);
    }

    /// <summary>Puts the check mark, or the error and its text, in the place of the circle.</summary>
    public void ShowVisualFeedback(bool saved, float hideDelay)
    {
        Show(saved ? checkMark : error);
        HideAfter(hideDelay);
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the circle turning when game time is slowed or stopped; at -360
        // degrees a second, a frame of 1/60 second turns it by 6 degrees.
        if (circle.ActiveInTree)
            circle.Transform.LocalAngle += SpinDegreesPerSecond * Time.UnscaledDelta;
    }

    void Show(SceneObject sign)
    {
        // A fade still pending from an earlier sign would otherwise dim and deactivate the badge
        // under the new one, so it is stopped and the alpha goes back to 1.
        fade?.Stop();
        (circle.Active, checkMark.Active, error.Active) = (sign == circle, sign == checkMark, sign == error);
        (badge.Alpha, badge.SceneObject.Active) = (1, true);
    }

    void HideAfter(float delay)
    {
        fade?.Stop();
        // With a delay of 3, the badge stays opaque for 3 seconds, fades for 0.5 and is then
        // deactivated.
        fade = Tween.Value(this, 1, 0, FadeSeconds, alpha => badge.Alpha = alpha).Delayed(delay)
            .Then(() => badge.SceneObject.Active = false);
    }
}
