/*
 * Passes the arguments and Launcher.Play to CommandLine.Run, whose result becomes the exit status.
 */
namespace Tavlox.Desktop;

static class Program
{
    static int Main(string[] args) => CommandLine.Run(args, Launcher.Play);
}
