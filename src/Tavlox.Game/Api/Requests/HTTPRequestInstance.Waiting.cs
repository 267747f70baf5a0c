namespace Tavlox.Api;

// A server that is full, or that finds the player too quick, has kept nothing of the call: the call waits and goes again,
// so that the change on screen is not lost.
public sealed partial class HTTPRequestInstance
{
    const int TooManyCalls = 429;
    const int ServerFull = 507;
    const int MaxWaits = 6;

    const float SlowDownPause = 2;
    const float FullPause = 5;

    int waits;

    bool WaitsForRoom(HttpAnswer answer)
    {
        if (answer.Status is not (TooManyCalls or ServerFull) || waits >= MaxWaits)
            return false;

        ServerDebug.PrintAnswer(uri, answer);
        if (waits++ == 0)
            Toast.Show(answer.Status == ServerFull ? "ServerFull" : "ServerSlowDown");
        requestCount = 0;
        SendAt(Time.UnscaledNow + (answer.Status == ServerFull ? FullPause : SlowDownPause));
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
