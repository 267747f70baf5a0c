using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>Shows one short message at a time; a new one takes the place of the last.</summary>
public sealed class ToastManager : Singleton<ToastManager>
{
    const float FadeStepPerFrame = 0.02f, PopSeconds = 0.3f;
    // How often a toast that stays looks for a window opened over it since, to move clear of it.
    const float LookAroundSeconds = 0.25f;
    const int SortingOrder = 3000;

    public SceneObject Toast = null!;
    [Copied] Label Text = null!;

    /// <summary>The badges of the normal and the error style.</summary>
    public SceneObject image = null!, imageError = null!;

    Routine? showing;

    // From the best to the last resort. The second fits below the main menu's cards and above its row of buttons.
    static readonly (Vector2 Anchor, float Y)[] Places =
        [(Anchor.Bottom, 124), (Anchor.Bottom, 68), (Anchor.Bottom, 28), (Anchor.Top, -28)];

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

    // Low on the screen where it reads best, unless an open window reaches down there; and off the controls, such as the
    // main menu's cards and their captions, where a window leaves room for that.
    void PlaceClearOfPanels()
    {
        var boxes = Scene.FindAll<RoundedBox>().Where(box => box.SceneObject.GetInParents<ToastManager>() is null).ToList();
        var panels = boxes.Where(box => box.SceneObject.Name == "Panel").Select(ScreenRectOf).ToList();
        List<Rect> panelsAndControls = [.. panels, .. boxes.OfType<ButtonFace>().Select(ScreenRectOf)];
        var (anchor, y) = Places.Where(place => IsClearAt(place, panelsAndControls))
            .Concat(Places.Where(place => IsClearAt(place, panels))).DefaultIfEmpty(Places[0]).First();
        Toast.At(anchor, 0, y);
        Toast.UiRect!.RebuildLayout();
    }

    static Rect ScreenRectOf(RoundedBox box) => box.Require<UiRect>().ScreenRect;

    bool IsClearAt((Vector2 Anchor, float Y) place, List<Rect> obstacles)
    {
        Toast.At(place.Anchor, 0, place.Y);
        Toast.UiRect!.RebuildLayout();
        return !obstacles.Exists(Toast.UiRect.ScreenRect.Overlaps);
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
