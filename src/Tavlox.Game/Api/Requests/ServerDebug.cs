/*
 * Writes requests, answers and short notes to the log while serverLogs is on. HTTPRequestInstance
 * calls PrintRequest before sending and PrintAnswer on arrival; both pass their text through
 * Secrets and then Print, which picks the log level.
 */
using Tavlox.Core;

namespace Tavlox.Api;

/// <summary>The switchable log of what the game and the server say to each other, with secrets masked.</summary>
public sealed class ServerDebug : Singleton<ServerDebug>
{
    public enum LogType { LOG, WARNING, ERROR }

    public bool serverLogs;

    public static void Print(string message, LogType logType = LogType.LOG)
    {
        if (!Instance.serverLogs)
            return;

        if (logType == LogType.ERROR)
            Log.Error(message);
        else if (logType == LogType.WARNING)
            Log.Warning(message);
        else
            Log.Info(message);
    }

    internal static void PrintRequest(HttpRequest request)
    {
        // Print tests the switch as well, but testing it here avoids building and masking the text
        // when logging is off.
        if (!Instance.serverLogs)
            return;

        var address = request.Address;
        Print($"Send [{request.Method}] Request : {address.AbsolutePath}    on {address.Host}\n" +
            $"QUERY = {Secrets.MaskQuery(address.Query)}\nBODY = {Secrets.Mask(request.Form)}");
    }

    internal static void PrintAnswer(Uri address, HttpAnswer answer)
    {
        if (!Instance.serverLogs)
            return;

        Print($"Server Respond with [{answer.Status}] : {answer.StatusText}  to {address.AbsolutePath}");
        // The body is masked because a sign-in answer carries the token itself.
        Print($"Response Content = {Secrets.MaskAnswer(answer.Text)}");
    }
}
