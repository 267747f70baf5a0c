using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>One server call: sent at once, sent again if no answer comes, and completed exactly once in a later frame.</summary>
public sealed partial class HTTPRequestInstance
{
    /// <summary>Receives the answer (none after an error status or silence) and the status, -1 without one.</summary>
    public delegate void Callback(HttpAnswer? answer, int status);

    public const int requestCountMax = 2;
    public static readonly TimeSpan requestTimeout = TimeSpan.FromSeconds(8);

    const int NoStatus = -1;
    const float SavedFeedbackSeconds = 3;

    // Resent while a level is open: the save feedback spins until the last of them ends.
    static readonly List<HTTPRequestInstance> awaitingInstances = [];
    static bool anAwaitedRequestFailed;

    readonly Form? data;
    readonly Uri uri;
    readonly HttpMethod method;
    readonly Callback callback;
    readonly Func<HttpAnswer, object?>? readOnArrival;
    readonly Guid key = Guid.NewGuid();
    int requestCount;

    HTTPRequestInstance(Form? data, Uri uri, HttpMethod method, Func<HttpAnswer, object?>? read, Callback callback)
    {
        (this.data, this.uri, this.method, this.callback) = (data, uri, method, callback);
        // Only an answer that the status lets through is read.
        if (read != null)
            readOnArrival = answer => answer.Status < FirstErrorStatus ? read(answer) : null;
    }

    public static void Send(Form? data, Uri uri, HttpMethod method, Callback callback) => Send(data, uri, method, null, callback);

    /// <summary>As <see cref="Send(Form?, Uri, HttpMethod, Callback)"/>, the answer read on another thread as it arrives.</summary>
    public static void Send(Form? data, Uri uri, HttpMethod method, Func<HttpAnswer, object?>? readOnArrival, Callback callback) =>
        new HTTPRequestInstance(data, uri, method, readOnArrival, callback).RequestSend();

    void RequestSend()
    {
        if (unreachableServerPopupIsShown)
        {
            Http.NextFrame(() => Finish(null, NoStatus));
            return;
        }

        requestCount++;
        var request = new HttpRequest(method, uri)
        {
            Form = data, IdempotencyKey = key, Timeout = requestTimeout, ReadOnArrival = readOnArrival,
        };
        ServerDebug.PrintRequest(request);
        Http.Send(request, RequestCallback);
    }

    void RequestCallback(HttpResult result)
    {
        if (result.Answer is { } answer)
        {
            if (WaitsForRoom(answer))
                return;

            ServerDebug.PrintAnswer(uri, answer);
            Finish(ApplyStatusPolicy(answer) ? answer : null, answer.Status);
        }
        else if (requestCount < requestCountMax)
        {
            RequestRefresh();
        }
        else
        {
            ServerDebug.Print("Abort Connection");

            // With nobody to sign in again, a reconnection would end without a word to the player.
            ShowUnreachableServerPopup(tryReconnect: StoredToken.Exists);
            Finish(null, NoStatus);
        }
    }

    void RequestRefresh()
    {
        ServerDebug.Print("Re-sent to Api");
        RequestSend();
        if (Settings.state == Settings.State.None)
            return;

        awaitingInstances.Add(this);
        SaveLoader.Instance.ToggleInProgressFeedback(true, 0);
    }

    void Finish(HttpAnswer? answer, int status)
    {
        StopAwaiting(succeeded: answer != null);
        callback(answer, status);
    }

    void StopAwaiting(bool succeeded)
    {
        if (!awaitingInstances.Remove(this))
            return;

        anAwaitedRequestFailed |= !succeeded;
        if (awaitingInstances.Count > 0)
            return;

        SaveLoader.Instance.ShowVisualFeedback(saved: !anAwaitedRequestFailed, SavedFeedbackSeconds);
        anAwaitedRequestFailed = false;
    }

    [OnBoot]
    internal static void Reset()
    {
        awaitingInstances.Clear();
        anAwaitedRequestFailed = unreachableServerPopupIsShown = didReconnectAttemptDuringSession = false;
        SkipOpeningTransitionWhenAttemptingReconnection = false;
        AuthenticationExitCounter = 0;
    }
}
