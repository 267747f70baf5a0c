using System.Diagnostics;
using System.Globalization;

namespace Tavlox.Bench;

/// <summary>
/// The bare window: a plain program of the window library, in a process of its own, that draws rounds of frames written
/// down by <see cref="BareFrames"/> with its own sprite batch, textures and device, and times each frame.
/// </summary>
sealed class BareProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavlox-bare-");
    readonly Process process;

    public BareProcess()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tavlox.Bench.Bare.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", [program]) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
    }

    /// <summary>Where the rounds and their textures are written.</summary>
    public string Folder => folder.FullName;

    /// <summary>Draws a round's frames and gives each one's milliseconds, from its first draw to its present.</summary>
    public double[] Play(string round)
    {
        process.StandardInput.WriteLine(round);
        process.StandardInput.Flush();
        var answer = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bare window has closed.");
        return [.. answer.Split(' ').Select(time => double.Parse(time, CultureInfo.InvariantCulture))];
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.Dispose();
        folder.Delete(recursive: true);
    }
}
