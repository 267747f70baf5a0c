namespace Tavlox.Api;

// A server that is full, or that finds the player too quick, has kept nothing of the call: the call waits and goes again
// until the server takes it, so that the change on screen is not lost. The pause grows, since a server that counts
// attempts by the minute counts the repeats too, and the player hears again now and then why nothing has happened yet.
public sealed partial class HTTPRequestInstance
{
    const int TooManyCalls = 429;
    const int ServerFull = 507;

    const float SlowDownPause = 2;
    const float FullPause = 5;
    const float LongestPause = 30;
    const int WaitsBetweenReminders = 4;

    int waits;

    // A server on this machine keeps its saves on this machine's disk, so the player is told of their own disk.
    static string FullTerm => Hosts.IsLocal ? "DiskFull" : "ServerFull";

    bool WaitsForRoom(HttpAnswer answer)
    {
        if (answer.Status is not (TooManyCalls or ServerFull))
            return false;

        ServerDebug.PrintAnswer(uri, answer);
        var isFull = answer.Status == ServerFull;
        if (waits % WaitsBetweenReminders == 0)
            Toast.Show(isFull ? FullTerm : "ServerSlowDown");
        var pause = MathF.Min((isFull ? FullPause : SlowDownPause) * MathF.Pow(2, waits++), LongestPause);
        requestCount = 0;
        SendAt(Time.UnscaledNow + pause);
        return true;
    }

    void SendAt(float time)
    {
        if (Time.UnscaledNow >= time)
            RequestSend();
        else
            Http.NextFrame(() => SendAt(time));
    }
}
