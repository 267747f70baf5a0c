namespace Tavlox.Engine;

public enum LogSeverity
{
    Info,

    /// <summary>What whoever runs the game should know of how it runs on this computer, such as the fonts that it uses.</summary>
    Notice,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null);
