namespace Tavlox.Menus;

/// <summary>
/// The movements that popups share. They run while the game is paused, and a later one takes over from an earlier.
/// </summary>
public static class PanelMotion
{
    public const float PopSeconds = 0.3f;
    const float FadeSeconds = 1 / 3f;

    /// <summary>Grows from nothing, with an overshoot.</summary>
    public static Tween PopIn(SceneObject panel, float seconds = PopSeconds)
    {
        panel.Transform.LocalScale = Vector3.Zero;
        return Tween.Scale(panel, Vector3.One, seconds).Eased(Ease.OutBack);
    }

    public static Tween PopOut(SceneObject panel) => Tween.Scale(panel, Vector3.Zero, 0.2f).Eased(Ease.InCubic);

    /// <summary>Fades the group of a dimming background in or out.</summary>
    public static Tween Fade(SceneObject background, bool isOpening)
    {
        var group = background.GetOrAdd<CanvasGroup>();
        var from = group.Alpha = isOpening ? 0 : 1;
        return Tween.Value(group, 0, 1, FadeSeconds, time => group.Alpha = Maths.SmoothStep(from, 1 - from, time), "alpha");
    }

    public static IEnumerable<Wait> FadeAsRoutine(SceneObject background, bool isOpening)
    {
        var fade = Fade(background, isOpening);
        yield return Wait.Until(() => !fade.IsRunning);
    }
}
