using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;

namespace Tavlox.Server.Tests;

/// <summary>
/// Server processes on one PostgreSQL database, each on a loopback port of its own, as a hosted server runs them behind
/// its proxy. Each is started as the host would start it and can be killed without warning.
/// </summary>
sealed class Fleet : IDisposable
{
    const string Listening = "Listening on ";

    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    readonly string database;
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("tavlox-fleet-");
    readonly Process?[] processes;
    readonly Uri[] addresses;

    public Fleet(int size, string database)
    {
        this.database = database;
        processes = new Process?[size];
        addresses = new Uri[size];

        // All at once, so that they meet at the upgrade of the empty database.
        Task.WaitAll([.. Enumerable.Range(0, size).Select(index => Task.Run(() => Start(index)))]);
    }

    public int Size => processes.Length;

    public bool IsUp(int index) => processes[index] is { HasExited: false };

    public Uri Address(int index) => addresses[index];

    /// <summary>SIGKILL: the process gets no chance to finish what it was doing.</summary>
    public void Kill(int index)
    {
        var process = processes[index]!;
        processes[index] = null;
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Starts an instance from the test's own thread, which no server call needs.")]
    public void Start(int index)
    {
        var data = Path.Combine(root.FullName, $"instance{index}");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", data },
            RedirectStandardOutput = true,
            Environment = { ["TAVLOX_DATABASE"] = database },
        };
        var process = Process.Start(start)!;
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);

        // Read to the end, so that what it logs later cannot fill the pipe and stop it.
        _ = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(Listening, StringComparison.Ordinal))
                    listening.TrySetResult(new Uri(line[Listening.Length..]));
            }

            listening.TrySetException(new InvalidOperationException($"Instance {index} stopped before it listened."));
        });
        if (!listening.Task.Wait(StartPatience))
            throw new TimeoutException($"Instance {index} did not start.");
        (addresses[index], processes[index]) = (listening.Task.Result, process);
    }

    public void Dispose()
    {
        foreach (var index in Enumerable.Range(0, Size).Where(IsUp))
            Kill(index);
        root.Delete(recursive: true);
    }
}
