namespace Tavlox.Menus;

/// <summary>Shows one short message at a time; a new one takes the place of the last.</summary>
public sealed class ToastManager : Singleton<ToastManager>
{
    const float FadeStepPerFrame = 0.02f, PopSeconds = 0.3f;
    // How often a toast that stays looks for a window opened over it since, to move clear of it.
    const float LookAroundSeconds = 0.25f;
    const int SortingOrder = 3000;

    public SceneObject Toast = null!;
    public Label Text = null!;

    /// <summary>The badges of the normal and the error style.</summary>
    public SceneObject image = null!, imageError = null!;

    Routine? showing;

    static readonly (Vector2 Anchor, float Y)[] Places = [(Anchor.Bottom, 124), (Anchor.Bottom, 28), (Anchor.Top, -28)];

    /// <summary>The duration is the time between the two fades, in seconds.</summary>
    public void ShowToast(string message, float duration, bool error)
    {
        showing?.Stop();
        if (message.Length > 0 && message == Localisation.Translate("FTUEFastPublish_21"))
            FTUEEventManager.TriggerEvent("TutoShowToast");

        (Text.Text, image.Active, imageError.Active, Toast.Active) = (message, !error, error, true);
        // Measured at its full size: a toast cut short in its pop would otherwise look smaller than it will be.
        Toast.Transform.LocalScale = Vector3.One;
        Toast.UiRect!.RebuildLayout();
        PlaceClearOfPanels();
        PanelMotion.PopIn(Toast, PopSeconds);
        showing = StartRoutine(FadeInAndOut(Toast.Require<CanvasGroup>(), duration));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Containing(Ui.Canvas("Toasts", SortingLayerNames.Loader, SortingOrder,
            Ui.Row(Theme.Gap,
                    Theme.Badge("info", Theme.Sky).As(out image),
                    Theme.Badge("warning", Theme.Berry).As(out imageError),
                    Ui.Text("", Theme.ButtonSize).Bold().As(out Text))
                .Padded(new Insets(11, 10, 24, 10)).MaxSize(760).Raised(Theme.Cream, 27).Blocking(false)
                .At(Anchor.Bottom, 0, 124).Pivot(Anchor.Centre).Grouped().Named("Toast").Inactive().As(out Toast)));
    }

    // Low on the screen where it reads best, unless an open window reaches down there.
    void PlaceClearOfPanels()
    {
        var panels = Scene.FindAll<RoundedBox>().Where(box => box.SceneObject.Name == "Panel")
            .Select(box => box.Require<UiRect>().ScreenRect).ToList();
        foreach (var (anchor, y) in Places)
        {
            Toast.At(anchor, 0, y);
            Toast.UiRect!.RebuildLayout();
            if (!panels.Exists(Toast.UiRect.ScreenRect.Overlaps))
                return;
        }
        Toast.At(Places[0].Anchor, 0, Places[0].Y);
    }

    IEnumerable<Wait> FadeInAndOut(CanvasGroup group, float duration)
    {
        // Eased, so that the message can be read early in its long fade.
        for (var share = 0f; share < 1; share += FadeStepPerFrame)
        {
            group.Alpha = Ease.OutExpo.At(share);
            yield return Wait.Frame;
        }
        group.Alpha = 1;
        for (var until = Time.UnscaledNow + duration; Time.UnscaledNow < until;)
        {
            yield return Wait.UnscaledSeconds(MathF.Min(LookAroundSeconds, until - Time.UnscaledNow));
            PlaceClearOfPanels();
        }
        for (var share = 1f; share > 0; share -= FadeStepPerFrame)
        {
            group.Alpha = Ease.OutExpo.At(share);
            yield return Wait.Frame;
        }
        Toast.Active = false;
    }
}
