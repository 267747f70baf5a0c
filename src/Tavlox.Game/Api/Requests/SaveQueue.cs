namespace Tavlox.Api;

/// <summary>
/// Keeps saves from overtaking each other. Those of one subject (an element, the ground) go one after another,
/// different subjects go side by side, and whatever reads a level back waits until all have ended.
/// </summary>
static class SaveQueue
{
    /// <summary>Sends one request and calls <paramref name="ended"/> when it has ended, however it did.</summary>
    public delegate void Save(Action ended);

    // A subject is listed while one of its saves is in flight; its queue holds those still to send.
    static readonly Dictionary<string, Queue<Save>> waiting = [];
    static readonly Queue<Action> readers = [];

    public static void Add(string subject, Save save)
    {
        if (waiting.TryGetValue(subject, out var queue))
        {
            queue.Enqueue(save);
            return;
        }

        waiting[subject] = [];
        save(() => SendNext(subject));
    }

    public static void WhenAllSaved(Action read)
    {
        if (waiting.Count == 0)
            read();
        else
            readers.Enqueue(read);
    }

    static void SendNext(string subject)
    {
        if (waiting[subject].TryDequeue(out var save))
        {
            save(() => SendNext(subject));
            return;
        }

        waiting.Remove(subject);
        while (waiting.Count == 0 && readers.TryDequeue(out var read))
            read();
    }

    [OnBoot]
    internal static void Reset()
    {
        waiting.Clear();
        readers.Clear();
    }
}
