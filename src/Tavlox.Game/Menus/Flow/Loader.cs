/*
 * Puts one shared overlay over the screen, with a spinner through Enable or without one through
 * blocUI. The first Show creates it, and the static overlay field keeps it for later calls. Enable
 * also stops the menu camera from being dragged, and Disable releases it. Nothing is counted, so
 * the latest call decides what is seen.
 */
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>The overlay that blocks the screen while the server is awaited. One Disable undoes any number of Enables.</summary>
public sealed class Loader : Component
{
    const int SortingOrder = 1000;

    // Most answers come sooner than this, and a spinner that only flashes is worse than none.
    const float FadeInDelaySeconds = 0.15f, FadeInSeconds = 0.2f;

    static readonly Clip Waiting = new Clip("Waiting", 0.9f, loop: true).Spin("Ring", -360).Turn("face", -6, 6, -6);
    static SceneObject? overlay;

    [Copied] SceneObject loader = null!;

    public static void Enable()
    {
        Show(withSpinner: true);
        MenuCamera.AllowPan(false);
    }

    /// <summary>Blocks all input and shows nothing.</summary>
    public static void blocUI() => Show(withSpinner: false);

    public static void Disable()
    {
        // The field is static and can outlast its object, so a destroyed overlay is treated as
        // none.
        overlay.OrNull()?.Active = false;
        // An open shop keeps the camera held after the wait is over.
        if (!ShopManager.Instance.IsVisible())
            MenuCamera.AllowPan(true);
    }

    public static bool IsVisible() => overlay.Exists && overlay.Active;

    public static SceneObject Spinner() =>
        Ui.Layer("Spinner",
                Theme.Dim(),
                Ui.Stack(Theme.Icon("spinner", 172).Tint(Theme.Sun).Named("Ring"), Theme.Token("face", 80))
                    .Size(164).Raised(Theme.Night, Theme.Round).Set<RoundedBox>(disc => disc.Gloss = 0))
            .Grouped().With(new ClipPlayer(Waiting) { PlayOnEnable = true, Unscaled = true });

    protected override void OnCreate()
    {
        SceneObject.Containing(
            Ui.Canvas("LoaderOverlay", SortingLayerNames.Loader, SortingOrder, Spinner(), Ui.Blocker())
                .With<LoaderCenter>().Inactive().As(out loader));
        // The first living overlay stays the shared one; a later Loader replaces it only if it has
        // been destroyed.
        overlay = overlay.OrNull() ?? loader;
    }

    static void Show(bool withSpinner)
    {
        // Adding the component has to run OnCreate at once, since that fills the overlay read just
        // below.
        if (!overlay.Exists)
            SceneObject.Create(nameof(Loader)).Add<Loader>();

        // The spinner is the canvas's first child, as OnCreate passes it before the blocker. The
        // blocker stays active, so input is held even without a spinner.
        var spinner = overlay!.Children[0];
        // A spinner already in view is left as it is, so repeated Enables do not make it fade in
        // again.
        if (withSpinner && !spinner.ActiveInTree)
        {
            var group = spinner.Require<CanvasGroup>();
            group.Alpha = 0;
            Tween.Value(group, 0, 1, FadeInSeconds, alpha => group.Alpha = alpha, "alpha").Delayed(FadeInDelaySeconds);
        }
        (overlay.Active, spinner.Active) = (true, withSpinner);
    }
}
