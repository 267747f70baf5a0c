/*
 * Turns the argument array into a LaunchOptions and hands it to the caller's play function, whose
 * result becomes the exit status. Parsing, validation and conversion errors are collected first,
 * so play runs only when there are none.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tavlox.Desktop;

/// <summary>Reads the arguments; a wrong one gets the usage and a non-zero status.</summary>
public static class CommandLine
{
    public static int Run(string[] args, Func<LaunchOptions, int> play, TextWriter? output = null)
    {
        var data = new Option<string>("--data")
        {
            Description = "Where settings, downloads and the built-in server's levels are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "The game server to play on, instead of the built-in one. Plain http is for this machine only.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var link = new Argument<string?>("link") { Description = "A share link to a level.", Arity = ArgumentArity.ZeroOrOne };
        link.Validators.Add(result =>
        {
            // A mistyped option would otherwise pass as the link: "--sever" and "--sever=x" fail
            // on the leading dash, "level" on the missing equals sign.
            if (result.Tokens is [{ Value: var text }] && (text.StartsWith('-') || !text.Contains('=')))
                result.AddError($"'{text}' is neither an option nor a share link.");
        });

        var command = new RootCommand("Tavlox: build, program and play platform games.") { data, server, link };
        command.SetAction(parsed =>
            play(new LaunchOptions(parsed.GetValue(data)!, parsed.GetValue(server), parsed.GetValue(link))));
        // With the default handler off, an exception thrown by play reaches the caller of Run; the
        // null timeout leaves Ctrl+C and termination signals to the process itself.
        return command.Parse(args).Invoke(new InvocationConfiguration
        {
            Output = output ?? Console.Out,
            Error = output ?? Console.Error,
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
    }

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; without it the result
    /// would be empty and the data folder relative to the working directory.
    /// </summary>
    static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Tavlox");

    static Uri? ParseServer(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var address)
            && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true })
            return address;

        // The recorded error, not the null, stops the launch, as null also means that no server
        // was given.
        result.AddError($"'{text}' is not an https address, nor an http address on this machine.");
        return null;
    }
}
