namespace Tavlox.Engine;

/// <summary>Where the game reports to its developers. The host decides what becomes of the entries.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogSeverity.Info, message));

    public static void Notice(string message) => Written?.Invoke(new(LogSeverity.Notice, message));

    public static void Warning(string message) => Written?.Invoke(new(LogSeverity.Warning, message));

    /// <summary>An error fails a test that did not expect it.</summary>
    public static void Error(string message) => Written?.Invoke(new(LogSeverity.Error, message));

    public static void Exception(Exception error) => Written?.Invoke(new(LogSeverity.Error, error.ToString(), error));

    /// <summary>Runs game code from inside the engine, where a fault must not end the frame.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    [OnBoot]
    internal static void Reset() => Written = null;
}
