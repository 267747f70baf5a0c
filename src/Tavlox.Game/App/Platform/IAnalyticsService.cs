/*
 * Takes a user id, user properties and named events, whose property values may be null.
 */
namespace Tavlox.App;

/// <summary>Somewhere for analytics events to go.</summary>
public interface IAnalyticsService
{
    void Initialize();

    void SetUserId(string id);

    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);

    void LogEvent(string name, IReadOnlyDictionary<string, object?> properties);
}
