using Tavlox.Economy;

namespace Tavlox.App;

/// <summary>A service that shows advertising videos in named placements.</summary>
public interface IAdService
{
    bool IsAvailable { get; }

    bool IsInitialized => IsAvailable;

    void Initialize(string gameId, bool testMode) { }

    /// <summary>Whether a video of that placement could be shown now.</summary>
    bool IsReady(string placement) => IsAvailable;

    /// <summary>Always completes, also when there is no video to show.</summary>
    void Show(string placement, Action<AdsManager.ShowResult> ended);
}
