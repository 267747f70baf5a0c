/*
 * LoadAllBundles asks the server for the current versions and starts one LoadBundle routine for
 * each. A routine mounts the cached zip or else downloads, mounts and caches a fresh one. It
 * records its progress in its own slot of progressList and ends by raising OnLoadingBundleEnd,
 * whether it succeeded or not.
 */
using Tavlox.Api;
using Tavlox.Core;

namespace Tavlox.App;

// Fetching the bundles, side by side, from the cache or from the server.
public static partial class RessourcesBank
{
    public delegate void LoadingBundleHandler(string assetBundleName, bool success);

    const string ArtFolder = "art/";
    const string PlatformFolder = "Android/";

    /// <summary>
    /// The order is a contract with the server: the version at index i belongs to the name at index
    /// i.
    /// </summary>
    public static readonly string[] assetBundleList =
        ["ld_deco", "ld_object", "ld_ai", "ld_background", "editor_thumbnail", "skin_part", "skin_part_thumbnail", "emots"];

    static readonly TimeSpan DownloadTimeout = TimeSpan.FromMinutes(2);
    static readonly float[] progressList = new float[assetBundleList.Length];

    /// <summary>Raised once for each bundle of an attempt.</summary>
    public static event LoadingBundleHandler? OnLoadingBundleEnd;

    /// <summary>The mean progress of the downloads, from 0 to 1.</summary>
    public static float Progress => progressList.Average();

    /// <summary>
    /// Any one of the three flags is enough to choose the Dev folder.
    /// </summary>
    static string URL_BUNDLE => Hosts.Server + "/AssetBundles/" +
        (Flags.forceUseProdStagingAssetBundles || Flags.IsDebugBuild || Flags.forceUseDevAssetBundles ? "Dev/" : "Prod/");

    /// <param name="holder">Runs the downloads.</param>
    /// <param name="noVersions">Runs in their place when the server does not say which versions are current.</param>
    public static void LoadAllBundles(Component holder, Action noVersions)
    {
        Array.Clear(progressList);
        ApiConnection.GetAssetBundlesVersions((answer, _) =>
        {
            if (answer is not int[] versions)
            {
                // No routine starts here, so OnLoadingBundleEnd is not raised for this attempt.
                noVersions();
                return;
            }

            foreach (var (slot, version) in versions.Index())
                holder.StartRoutine(LoadBundle(slot, version));
        });
    }

    static IEnumerable<Wait> LoadBundle(int slot, int version)
    {
        var name = assetBundleList[slot];
        var isLoaded = MountCached(name, version);
        if (!isLoaded)
        {
            HttpResult? download = null;
            var request =
                new HttpRequest(HttpMethod.Get, new Uri(URL_BUNDLE + PlatformFolder + name)) { Timeout = DownloadTimeout };
            Http.Send(request, result => download = result);
            // The callback fills download; until then the routine looks again each frame and
            // copies the progress.
            while (download == null)
            {
                progressList[slot] = request.Progress;
                yield return Wait.Frame;
            }

            isLoaded = Keep(name, version, download.Value);
        }

        // A failed bundle falls back to 0: with seven of eight loaded, Progress ends at 0.875.
        progressList[slot] = isLoaded ? 1 : 0;
        OnLoadingBundleEnd?.Invoke(name, isLoaded);
    }

    static bool MountCached(string name, int version)
    {
        if (BundleCache.Read(name, version) is not { } cached)
            return false;
        if (Mount(name, cached))
            return true;

        // Moves the damaged zip out of the way; the false then makes LoadBundle download the
        // bundle again.
        BundleCache.SetAside(name, version);
        return false;
    }

    static bool Keep(string name, int version, HttpResult download)
    {
        // Mounting comes before writing, so a zip that does not mount is not cached.
        if (download.Answer is { IsSuccess: true } answer && Mount(name, answer.Body))
        {
            BundleCache.Write(name, version, answer.Body);
            return true;
        }

        // With no transport failure, a success status in this message means that the body did not
        // mount.
        var reason = download.Failure ?? $"status {download.Answer?.Status}, or a damaged file";
        Log.Warning($"The bundle {name} did not load: {reason}");
        return false;
    }

    static bool Mount(string name, byte[] zip)
    {
        if (!Content.Mount(ArtFolder + name, zip))
            return false;

        // Must follow the mount, because it lists the files that the mount made available.
        MemoryAssetBundle(name);
        return true;
    }
}
