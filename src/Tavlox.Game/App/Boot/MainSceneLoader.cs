/*
 * Starts the bundle downloads through RessourcesBank and follows them in two ways: OnUpdate polls
 * the progress for the bar, while OnLoadingEndOccured counts the bundles as they report. A full
 * bar starts loading the menu scene, which is held back until the count is complete without an
 * error. A failed attempt ends in one of two panels, whose buttons call Retry.
 */
using Tavlox.Api;
using Tavlox.Core;

namespace Tavlox.App;

/// <summary>Downloads the bundles behind a progress bar, and lets the menus in once all have arrived.</summary>
public sealed class MainSceneLoader : Singleton<MainSceneLoader>
{
    const float BarsPerSecond = 1;

    public GaugeBar progressBar = null!;
    public Label progressText = null!;

    /// <summary>Shown when a bundle failed.</summary>
    public SceneObject ErrorPopup = null!;

    /// <summary>Shown when the device is offline or the server does not answer.</summary>
    public SceneObject ServerErrorPopUp = null!;

    /// <summary>
    /// Kept once set, so the menu scene is requested a single time, however many frames or retries
    /// follow.
    /// </summary>
    SceneLoad? asyncLoad;
    int bundlesLoaded;
    bool errorDuringLoading;
    float currentProgress;
    int shownPercent = -1;

    bool AllBundlesAreIn => bundlesLoaded == RessourcesBank.assetBundleList.Length && !errorDuringLoading;

    /// <summary>Starts an attempt; both error panels come back here.</summary>
    public void Retry()
    {
        ErrorPopup.Active = ServerErrorPopUp.Active = false;
        (bundlesLoaded, errorDuringLoading) = (0, false);
        if (Hosts.IsLocal || Http.Transport.IsOnline)
            RessourcesBank.LoadAllBundles(this, ManualRetryBecauseOfServerUnreachable);
        else
            ManualRetryBecauseOfServerUnreachable();
    }

    public void ManualRetryBecauseOfServerUnreachable() => ServerErrorPopUp.Active = true;

    protected override void OnEnable() => RessourcesBank.OnLoadingBundleEnd += OnLoadingEndOccured;

    protected override void OnDisable() => RessourcesBank.OnLoadingBundleEnd -= OnLoadingEndOccured;

    protected override void OnStart() => Retry();

    protected override void OnUpdate()
    {
        var progress = RessourcesBank.Progress;
        // The bar only climbs, by at most its whole length in a second. After a retry it stands
        // still until the downloads have passed it again.
        if (currentProgress < progress)
            currentProgress = MathF.Min(progress, currentProgress + Time.UnscaledDelta * BarsPerSecond);
        progressBar.Fill = currentProgress;
        // Rounds up, so a progress of 0.001 already reads 1%.
        ShowPercent((int)MathF.Ceiling(currentProgress * 100));

        if (currentProgress >= 1)
            asyncLoad ??= Scene.LoadHeld(MenuScene.Name);
        asyncLoad?.AllowActivation = AllBundlesAreIn;
    }

    void OnLoadingEndOccured(string assetBundleName, bool success)
    {
        errorDuringLoading |= !success;
        // Failures are counted too, so the panel waits for the last bundle to report. Offering a
        // retry sooner would reset the count while reports of the old attempt could still arrive.
        if (++bundlesLoaded == RessourcesBank.assetBundleList.Length && errorDuringLoading)
            ErrorPopup.Active = true;
    }

    void ShowPercent(int percent)
    {
        if (percent != shownPercent)
            progressText.Text = $"{shownPercent = percent}%";
    }
}
