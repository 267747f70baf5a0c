using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tavlox.Testing;

/// <summary>Says once a run, rather than once a test, what the skipped tests need and how to run them.</summary>
static class SkipNotice
{
    static readonly HashSet<string> Told = [];

    public static void Tell(IMessageSink sink, IAttributeInfo test)
    {
        if (test.GetNamedArgument<string?>("Skip") is not { } reason)
            return;
        lock (Told)
        {
            if (Told.Add(reason))
                sink.OnMessage(new DiagnosticMessage($"Skipped: {reason}"));
        }
    }
}
