/*
 * Answers six service interfaces with nothing to offer, so that callers need no null checks on
 * Platform's properties. Connect, RequestPushId, Show and the social Initialize complete their
 * callbacks at once, before they return, so a caller that waits for an answer goes on. The other
 * methods do nothing or return false or null.
 */
using Tavlox.Economy;

namespace Tavlox.App;

/// <summary>Stands in for every service that this platform lacks, and says so.</summary>
sealed class NoService : IDesktopStore, IMobileGameService, ISocialSdk, IPushService, IAdService, IAnalyticsService
{
    public bool IsAvailable => false;
    public bool IsRunning => false;
    public bool IsInitialized => false;

    public bool Start(int appId) => false;
    public IDesktopStore.Account? SignedInAccount() => null;
    public void Update() { }
    public void Stop() { }

    public void Connect(Action<IMobileGameService.Player?> connected) => connected(null);

    public void Initialize(Action done) => done();
    public void ActivateApp() { }
    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters) { }

    public void RequestPushId(Action<string?> loaded) => loaded(null);
    public void Listen(Action<string, IReadOnlyDictionary<string, object>> received) { }
    /// <summary>
    /// The callback is not run: its text may not be null, and there is no message to give.
    /// </summary>
    public void LoadLastMessage(Action<string> loaded) { }
    public void ShowMessage(string title, string text) { }

    public bool IsReady(string placement) => false;
    public void Show(string placement, Action<AdsManager.ShowResult> ended) => ended(AdsManager.ShowResult.Failed);

    public void Initialize() { }
    public void SetUserId(string id) { }
    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) { }
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> properties) { }
}
