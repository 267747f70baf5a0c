/*
 * Runs a Node script as a child process and lets a test talk with it line by line. The constructor
 * starts it; the caller then reads with ReadLineAsync until null, replies with Answer, and calls
 * Finish for the exit code before disposing. Lines of both output streams gather in Output, those
 * of standard error behind a prefix, while Need tells whether this machine can run the scripts at
 * all.
 */
using System.Diagnostics;

namespace Tavlox.Server.Tests.Chat;

/// <summary>The conformance script in the source tree, run by Node with its lines read as they come.</summary>
sealed class NodeScript : IDisposable
{
    /// <summary>
    /// The limit holds for each line and for the exit separately, not for the whole run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;

    public NodeScript(string script, IDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo("node", Path.Combine(Folder, script))
        {
            WorkingDirectory = Folder,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => Output.Add("stderr: " + line.Data);
        // Standard error is drained in the background, as a script that filled its pipe would
        // block while the test waits for standard output.
        process.BeginErrorReadLine();
    }

    public static string Folder { get; } = Path.Combine(RepositoryRoot(), "tests", "Tavlox.Server.Tests", "Chat", "Conformance");

    public static Testing.Need Need { get; } = new("Node",
        Directory.Exists(Path.Combine(Folder, "node_modules", "socket.io-client")) && OnPath("node"),
        "install Node, then run them with npm install --prefix tests/Tavlox.Server.Tests/Chat/Conformance"
        + " && dotnet test tests/Tavlox.Server.Tests --filter Needs=Node");

    public List<string> Output { get; } = [];

    /// <summary>The script's next line, or null once it has ended.</summary>
    public async Task<string?> ReadLineAsync()
    {
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        if (line is not null)
            Output.Add(line);
        return line;
    }

    public void Answer(string line) => process.StandardInput.WriteLine(line);

    public int Finish()
    {
        if (!process.WaitForExit(Patience))
            process.Kill();
        // This wait has no limit and also lasts until standard error is read to its end, so that
        // Output is complete afterwards.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    static bool OnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Parent is not null && folder.GetFiles("*.slnx").Length == 0)
            folder = folder.Parent;
        return folder.FullName;
    }
}
