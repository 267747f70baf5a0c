/*
 * Sends each game event to the engine, product and social analytics services, in the shape that
 * each call expects. sendEvent completes the caller's properties with AddDefaults, then wraps them
 * with Record for the product and social services. DistinctID and isInit are shared state: events
 * go out as anonymous until initAnalyticsWithId has run, and Reset returns to that state.
 */
using System.Runtime.InteropServices;

namespace Tavlox.App;

/// <summary>The one way to send an analytics event: it adds who and where the player is, and hands it to every service.</summary>
public static class AnalyticsCustom
{
    const string Anonymous = "-1";
    const string GameName = "DizozavoVozevir";

    public static string DistinctID = Anonymous;
    public static bool isInit;

    /// <summary>
    /// Anything that is neither Windows nor macOS is reported as Linux.
    /// </summary>
    static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The action is the event's name. The defaults are added to the given properties, and never replace one.</summary>
    public static void sendEvent(
        string category, string action, string label = "", int value = -1, Dictionary<string, object?>? properties = null)
    {
        // The defaults are written into the caller's own dictionary, so pass a fresh one for each
        // event; a reused one would keep its earlier category and label.
        properties ??= [];
        // Takes a copy, so that the defaults added below do not reach the properties of this first
        // call.
        Platform.EngineAnalytics.LogEvent(action, new Dictionary<string, object?>(properties));

        AddDefaults(properties, category, label, value);
        var record = Record(action, properties);
        Platform.ProductAnalytics.SetUserProperties(UserProperties());
        Platform.ProductAnalytics.LogEvent(action, record);
        if (Platform.Social.IsInitialized)
            Platform.Social.LogAppEvent(action, value, record);

        // Here every value goes as text; a null becomes an empty string.
        Platform.EngineAnalytics.LogEvent(
            action, properties.ToDictionary(entry => entry.Key, object? (entry) => $"{entry.Value}"));
    }

    public static void initAnalytics() => Platform.ProductAnalytics.Initialize();

    /// <summary>Ties the events to the signed-in player, once until the next reset.</summary>
    public static void initAnalyticsWithId()
    {
        if (isInit)
            return;

        // Initialisation comes before the id is set, and isInit is raised last, so later calls do
        // nothing until Reset.
        initAnalytics();
        DistinctID = Main.UserData.iD ?? Anonymous;
        Platform.ProductAnalytics.SetUserId(DistinctID);
        Platform.EngineAnalytics.SetUserId(DistinctID);
        isInit = true;
    }

    [OnBoot]
    public static void Reset() => (DistinctID, isInit) = (Anonymous, false);

    /// <summary>
    /// TryAdd lets the caller win: a given "category" property stays, and the argument of that name
    /// is dropped.
    /// </summary>
    static void AddDefaults(Dictionary<string, object?> properties, string category, string label, int value)
    {
        properties.TryAdd("category", category);
        properties.TryAdd("label", label);
        properties.TryAdd("valeur", value);
        properties.TryAdd("Version", Startup.Version);
        properties.TryAdd("game", GameName);
        properties.TryAdd("nbSC", Main.UserData.profile.softCurrency);
        properties.TryAdd("nbHC", Main.UserData.profile.hardCurrency);
        properties.TryAdd("nbLevelCreated", Main.UserData.levelData.Count);
        properties.TryAdd("debug", 0);
    }

    static Dictionary<string, object?> Record(string action, Dictionary<string, object?> properties)
    {
        var record = new Dictionary<string, object?>
        {
            ["event_type"] = action,
            ["user_id"] = DistinctID,
            ["platform"] = PlatformName,
            ["language"] = Localisation.Language,
            ["event_properties"] = properties,
        };
        // The properties appear twice, nested and at the top level. A property named "language"
        // cannot replace the entry above, but stays readable under event_properties. Nulls become
        // empty strings only at the top level.
        foreach (var (key, value) in properties)
            record.TryAdd(key, value ?? "");
        return record;
    }

    static Dictionary<string, object?> UserProperties()
    {
        var user = new Dictionary<string, object?>
        {
            ["deviceModel"] = DeviceModel.Reported,
            ["operatingSystem"] = RuntimeInformation.OSDescription,
            ["resolution"] = $"{Screen.Width}x{Screen.Height}",
        };
        // Reports the first test alone, and leaves the key out while no manager exists.
        if (ABTestingManager.Current is { } tests)
            user["abTesting"] = tests.GetCurrentABTestingForCategory(0);
        return user;
    }
}
