/*
 * Stands in for six outside services at once, so a test can put one object into several Platform
 * slots. Requests for an account, a player or a push id are answered inside the call with fixed
 * values, and reports are kept for the test to read. Incoming pushes and the end of a video happen
 * only when the test invokes the stored callback.
 */
using Tavlox.App;
using Tavlox.Economy;

namespace Tavlox.Game.Tests;

/// <summary>Outside services that are there, and that note what the game tells them.</summary>
sealed class FakeServices : IDesktopStore, IMobileGameService, IPushService, ISocialSdk, IAdService, IAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, object?> Properties)> Events { get; } = [];
    /// <summary>
    /// Shown messages, the activation and social events share this list, so a test can check their
    /// order across services.
    /// </summary>
    public List<string> Messages { get; } = [];
    public IReadOnlyDictionary<string, object?> UserProperties { get; private set; } = new Dictionary<string, object?>();
    /// <summary>
    /// Null until the game calls Listen.
    /// </summary>
    public Action<string, IReadOnlyDictionary<string, object>>? Push { get; private set; }

    /// <summary>Ends the video that is showing.</summary>
    public Action<AdsManager.ShowResult>? EndVideo { get; private set; }

    /// <summary>
    /// Only the Initialize that takes a callback turns this on.
    /// </summary>
    public bool IsInitialized { get; private set; }
    public bool IsAvailable => true;
    public bool IsRunning => true;

    public bool Start(int appId) => true;
    /// <summary>
    /// The two bytes reach the server as the hexadecimal text "AB01", which the sign-in tests look
    /// for.
    /// </summary>
    public IDesktopStore.Account SignedInAccount() => new([0xAB, 0x01], "Sam", "");
    public void Update() { }
    public void Stop() { }

    /// <summary>
    /// The colon makes escaping visible: the form carries "g%3A1".
    /// </summary>
    public void Connect(Action<IMobileGameService.Player?> connected) => connected(new("g:1", "Sam"));

    public void RequestPushId(Action<string?> loaded) => loaded("push-id");
    public void Listen(Action<string, IReadOnlyDictionary<string, object>> received) => Push = received;
    public void LoadLastMessage(Action<string> loaded) { }
    public void ShowMessage(string title, string text) => Messages.Add($"{title}: {text}");

    public void Initialize(Action done)
    {
        // Set before the callback runs, so that code inside it already finds the service ready.
        IsInitialized = true;
        done();
    }

    public void ActivateApp() => Messages.Add("activated");

    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        Messages.Add($"{name}: {valueToSum}");

    public void Show(string placement, Action<AdsManager.ShowResult> ended) => EndVideo = ended;

    public void Initialize() { }
    public void SetUserId(string id) { }
    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) => UserProperties = properties;
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> properties) => Events.Add((name, properties));
}
