namespace Tavlox.App;

/// <summary>Keeps analytics in the data folder, one JSON object a line. They never leave the machine.</summary>
sealed class AnalyticsFile : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    // A full file becomes the previous one, so the two together stay bounded.
    const long FullBytes = 1 << 20;

    IReadOnlyDictionary<string, object?>? user;

    public void Initialize() => user = null;

    // Every event carries the id already.
    public void SetUserId(string id) { }

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) => user = properties;

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> properties)
    {
        var line = new Dictionary<string, object?> { ["time"] = Clock.UtcNow, ["event"] = properties, ["user"] = user };
        var file = new FileInfo(DataFolder.PathOf(FileName));
        try
        {
            file.Directory!.Create();
            if (file is { Exists: true, Length: > FullBytes })
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            File.AppendAllLines(file.FullName, [Json.Write(line)]);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning($"Could not record the event {name}: {failure.Message}");
        }
    }
}
