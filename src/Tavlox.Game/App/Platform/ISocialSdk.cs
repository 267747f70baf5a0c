namespace Tavlox.App;

/// <summary>A social network's app events.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Completes whether it succeeded or not.</summary>
    void Initialize(Action done);

    void ActivateApp();

    void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters);
}
