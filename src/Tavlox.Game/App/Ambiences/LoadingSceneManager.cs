/*
 * Shows a loading screen between two scenes. LoadScene notes the target in a static field and
 * opens the loading scene, whose objects come from Build; OnStart then runs the Load routine. Load
 * sets fillTarget from the real progress while OnUpdate moves the bar towards it, and the target
 * scene is activated only after the bar is full and the screen has faded out.
 */
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.App;

/// <summary>A scene of its own that shows a bar while the next one loads.</summary>
public sealed class LoadingSceneManager : Component
{
    public const string LoadingScreenSceneName = "LoadingScreen";

    /// <summary>
    /// Static because it must outlive the scene that called LoadScene; the manager that reads it is
    /// created later, by Build. Empty means that there is nothing to load.
    /// </summary>
    static string sceneToLoad = "";

    readonly float StartFadeDuration = 0.2f, ExitFadeDuration = 0.2f, LoadCompleteDelay = 0.5f;

    /// <summary>Whole bars a second.</summary>
    readonly float ProgressBarSpeed = 2;

    public GaugeBar bar = null!;
    [Copied] CanvasGroup loading = null!, complete = null!, fader = null!;

    float fillTarget;

    public static void LoadScene(string sceneToLoad)
    {
        // Set before the scene change, since OnStart reads it there. The class name is needed
        // because the parameter hides the field.
        LoadingSceneManager.sceneToLoad = sceneToLoad;
        Scene.Load(LoadingScreenSceneName);
    }

    public static IEnumerable<SceneObject> Build()
    {
        // Created ahead of the tree, so that the out arguments can fill its fields while the tree
        // is built.
        var manager = new LoadingSceneManager();
        yield return Ui.Canvas("LoadingScreen", SortingLayerNames.UI, 0,
            Ui.Fill(Theme.Night).Stretch(),
            Ui.Column(Theme.LargeGap,
                    Theme.Token("star", 64).With(new RotateEffect { speed = 180 }),
                    Theme.Title("Loading").Tint(Theme.Cream),
                    Theme.Gauge(Theme.Sun, 22).Width(420).As(out manager.bar))
                .Centred().At(Anchor.Centre).Grouped().As(out manager.loading),
            Theme.Badge("check", Theme.Leaf, 96).At(Anchor.Centre).Grouped(0).As(out manager.complete),
            Ui.Fill(Theme.Ink).Stretch().Grouped().As(out manager.fader)).With(manager);
    }

    protected override void OnStart()
    {
        if (sceneToLoad.Length > 0)
            StartRoutine(Load());
    }

    /// <summary>
    /// Unscaled time keeps the bar moving while the game's time is stopped. At 2 bars a second, a
    /// full run takes at least half a second.
    /// </summary>
    protected override void OnUpdate() =>
        bar.Fill = Maths.MoveTowards(bar.Fill, fillTarget, Time.UnscaledDelta * ProgressBarSpeed);

    [OnBoot]
    internal static void Reset() => sceneToLoad = "";

    static void Fade(CanvasGroup group, float alpha, float seconds) =>
        Tween.Value(group, group.Alpha, alpha, seconds, value => group.Alpha = value);

    IEnumerable<Wait> Load()
    {
        bar.Fill = 0;
        Fade(fader, 0, StartFadeDuration);
        var load = Scene.LoadHeld(sceneToLoad);
        // Waits for the bar, not for the load, so even an instant load shows the bar filling up.
        while (bar.Fill < 1)
        {
            // A held load counts as finished at ReadyProgress, so the target jumps to 1 there;
            // otherwise the bar might never fill and the loop never end.
            fillTarget = load.Progress < SceneLoad.ReadyProgress ? load.Progress : 1;
            yield return Wait.Frame;
        }

        Fade(loading, 0, ExitFadeDuration);
        Fade(complete, 1, ExitFadeDuration);
        yield return Wait.UnscaledSeconds(LoadCompleteDelay);
        // The wait matches the fade, so the scenes change behind a covered screen.
        Fade(fader, 1, ExitFadeDuration);
        yield return Wait.UnscaledSeconds(ExitFadeDuration);
        load.AllowActivation = true;
    }
}
