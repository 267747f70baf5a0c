using System.Diagnostics;
using System.Runtime;

namespace Tavlox.Bench;

/// <summary>The runtime's compiler, which goes on optimising the code that a benchmark made hot for seconds after it ends.</summary>
static class Compiler
{
    // Timers and the thread pool compile a method now and then even when nothing runs.
    const int QuietMethods = 10;
    const int QuietMilliseconds = 500, MaxWaitMilliseconds = 60_000;

    /// <summary>
    /// Waits until the compiler has caught up, so that a benchmark does not share the processor with the work that the one
    /// before it left behind, and its own code is optimised as soon as a player's would be.
    /// </summary>
    public static void WaitUntilQuiet() => KeepDoingUntilQuiet(() => Thread.Sleep(QuietMilliseconds));

    /// <summary>
    /// Does the work over and over until half a second of it compiles hardly any new method, which is when the runtime has
    /// replaced the work's precompiled code with optimised code.
    /// </summary>
    public static void KeepDoingUntilQuiet(Action work)
    {
        var waited = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (waited.ElapsedMilliseconds < MaxWaitMilliseconds)
        {
            for (var span = Stopwatch.StartNew(); span.ElapsedMilliseconds < QuietMilliseconds;)
                work();

            var now = JitInfo.GetCompiledMethodCount();
            if (now - compiled < QuietMethods)
                return;
            compiled = now;
        }
    }
}
