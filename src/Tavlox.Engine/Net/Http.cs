using System.Diagnostics.CodeAnalysis;

namespace Tavlox.Engine;

/// <summary>Sends requests. Each completes exactly once, on the game's thread, in a later frame, whatever scenes load.</summary>
public static class Http
{
    static readonly List<(Task<HttpResult> Transfer, Action<HttpResult> Complete)> pending = [];

    public static IHttpTransport Transport { get; set; } = new NetworkTransport();

    public static int PendingCount => pending.Count;

    public static void Send(HttpRequest request, Action<HttpResult> complete) =>
        pending.Add((Transport.SendAsync(request), complete));

    /// <summary>Completes, as a request would, something that was never sent.</summary>
    public static void NextFrame(Action complete) => pending.Add((Task.FromResult(default(HttpResult)), _ => complete()));

    /// <summary>
    /// Runs the completions of the requests that have ended. Those sent from a completion wait for the next call.
    /// </summary>
    public static void DeliverAnswers()
    {
        for (int index = 0, left = pending.Count; left > 0 && index < pending.Count; left--)
        {
            var (transfer, complete) = pending[index];
            if (!transfer.IsCompleted)
            {
                index++;
                continue;
            }

            pending.RemoveAt(index);
            Deliver(transfer, complete);
        }
    }

    /// <summary>Sees the requests under way through, and those that follow from them, for when no more frames will run.</summary>
    public static void Drain(TimeSpan patience)
    {
        var deadline = Task.Delay(patience);
        while (pending.Count > 0 && !deadline.IsCompleted)
        {
            Task.WaitAny([deadline, .. pending.Select(request => request.Transfer)]);
            DeliverAnswers();
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Reads a transfer that has ended.")]
    static void Deliver(Task<HttpResult> transfer, Action<HttpResult> complete)
    {
        var result = transfer.IsCompletedSuccessfully
            ? transfer.Result
            : HttpResult.NoAnswer(transfer.Exception?.GetBaseException().Message ?? "Request Aborted!");
        try
        {
            complete(result);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    [OnBoot]
    internal static void Reset()
    {
        pending.Clear();
        Transport = new NetworkTransport();
    }
}
