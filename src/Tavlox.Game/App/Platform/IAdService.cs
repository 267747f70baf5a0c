namespace Tavlox.App;

/// <summary>A service that shows advertising videos.</summary>
public interface IAdService
{
    bool IsAvailable { get; }

    /// <summary>Always completes, also when there is no video to show.</summary>
    void Show(string placement, Action<AdsManager.ShowResult> ended);
}
