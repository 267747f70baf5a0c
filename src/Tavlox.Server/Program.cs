/*
 * Runs a game server from the command line or, with warn or ban, acts once on a player's chat and
 * exits. The root action turns the parsed options into ServerOptions, starts the server and holds
 * it until it is told to stop. The subcommands start no server and reach a running one only
 * through the database they share with it. Each action returns 0 when done, or 1 after one line on
 * the error stream if StartFailure can describe what went wrong.
 */
using System.CommandLine;
using Tavlox.Server;

var urls = new Option<string>("--urls")
{
    Description = "The addresses to listen on, separated by semicolons.",
    DefaultValueFactory = _ => "http://127.0.0.1:5080",
};
var data = new Option<DirectoryInfo>("--data") { Description = "The folder of the database.", Required = true };
var database = new Option<string>("--database")
{
    Description = "A PostgreSQL connection string, or the SQLite file (tavlox.db in --data by default). "
        + "TAVLOX_DATABASE may hold it instead, which keeps its password off the command line.",
};
// Giving any --proxy replaces the default list, so loopback must then be named too if it is still
// wanted.
var proxies = new Option<string[]>("--proxy")
{
    Description = "The address, or network such as 10.0.0.0/8, of a reverse proxy whose X-Forwarded-For header names the "
        + "caller. Repeatable; loopback by default.",
    DefaultValueFactory = _ => ["127.0.0.1", "::1"],
};
var publicUrl = new Option<string>("--public-url") { Description = "The address to write into links." };
var designers = new Option<string[]>("--designer") { Description = "A user name that may author missions. Repeatable." };
var smtp = new Option<Uri>("--smtp")
{
    Description = "The mail server for password resets, as smtp://host:port (with STARTTLS) or smtps://host:port. "
        + "TAVLOX_SMTP_USER and TAVLOX_SMTP_PASSWORD may hold its credentials. Without it, no mail is promised.",
};
var mailFrom = new Option<string>("--mail-from") { Description = "The address that the mail comes from." };
var firstStepsGroup = new Option<int>("--first-steps-group")
{
    Description = "The first-time road of new accounts, 1 to 9.",
    DefaultValueFactory = _ => 5,
};
// Runs during parsing, so 0 or 10 ends as a usage error before a server starts. FirstStepsGroups
// checks no range itself and has one digit for the group: 5 makes 10510, but 10 would make 11010
// and change the digit of the test's index.
firstStepsGroup.Validators.Add(result =>
{
    if (result.GetValueOrDefault<int>() is < 1 or > 9)
        result.AddError("--first-steps-group must be between 1 and 9.");
});
// Takes precedence over --first-steps-group, which NumberFor then ignores.
var drawFirstSteps = new Option<bool>("--draw-first-steps") { Description = "Draws each new account's road at random." };
var tellStory = new Option<bool>("--first-steps-story")
{
    Description = "Tells road 5 the story, with its intro and two levels, instead of building a first level.",
};
// Applied last, over both a set and a drawn road: with road 5 set, a player whose language is "fr"
// still gets 1 or 2.
var splitLanguages = new Option<bool>("--split-other-languages")
{
    Description = "Sends new accounts whose language is not English down road 1 or 2, drawn.",
};

var command = new RootCommand("Hosts a Tavlox server for several players.")
{
    urls, data, database, proxies, publicUrl, designers, smtp, mailFrom, firstStepsGroup, drawFirstSteps, splitLanguages,
    tellStory,
};
command.SetAction(async (arguments, stopping) =>
{
    try
    {
        // For the database the option wins over the environment variable. Without --smtp, Mail is
        // null and --mail-from has no effect.
        var options = new ServerOptions(arguments.GetRequiredValue(data).FullName)
        {
            Urls = arguments.GetRequiredValue(urls),
            Database = arguments.GetValue(database) ?? Environment.GetEnvironmentVariable("TAVLOX_DATABASE"),
            PublicUrl = arguments.GetValue(publicUrl),

            // Others reach a hosted server through its proxy, so every address is limited, loopback too.
            ExemptsLoopback = false,
            Proxies = arguments.GetRequiredValue(proxies),
            Designers = arguments.GetValue(designers) ?? [],
            Mail = arguments.GetValue(smtp) is { } mailServer ? MailOf(mailServer, arguments.GetValue(mailFrom)) : null,
            FirstSteps = new()
            {
                Group = arguments.GetValue(firstStepsGroup),
                DrawsAtRandom = arguments.GetValue(drawFirstSteps),
                SplitsOtherLanguages = arguments.GetValue(splitLanguages),
                TellsStory = arguments.GetValue(tellStory),
            },
            Logging = logging => logging.AddSimpleConsole(),
        };

        await using var server = await GameServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Address}");
        // This wait ends only when the token is cancelled. SuppressThrowing turns that into a
        // normal return, so the exit code is 0 and the server is disposed on the way out, instead
        // of a cancellation reaching the catch below.
        await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception failure) when (StartFailure.Describe(failure, arguments.GetRequiredValue(data).FullName) is { } line)
    {
        // Reached only when Describe returns a line; for null the filter does not match and the
        // exception travels on.
        Console.Error.WriteLine(line);
        return 1;
    }
});
command.Subcommands.Add(ChatCommand("warn", "Gives the player of that name a chat warning; with 100 they may not chat.", ban: false));
command.Subcommands.Add(ChatCommand("ban", "Bars the player of that name from the chat and closes their open chats.", ban: true));
return await command.Parse(args).InvokeAsync();

// Run beside the servers, on their database, which each of them reads for bans every second.
static Command ChatCommand(string name, string description, bool ban)
{
    // These are options of its own, not the root's: --data may be left out here, and a static
    // local function cannot capture the variables above.
    var player = new Argument<string>("player") { Description = "The player's name." };
    var data = new Option<DirectoryInfo>("--data") { Description = "The folder of the database, if it is SQLite's." };
    var database = new Option<string>("--database") { Description = "As for the server; TAVLOX_DATABASE may hold it instead." };
    var chat = new Command(name, description) { player, data, database };
    chat.SetAction(async arguments =>
    {
        var folder = arguments.GetValue(data)?.FullName ?? "";
        // The first one set wins: the option, then the variable, then the SQLite file in --data. A
        // TAVLOX_DATABASE left in the environment therefore overrides --data.
        var setting = arguments.GetValue(database) ?? Environment.GetEnvironmentVariable("TAVLOX_DATABASE")
            ?? (folder.Length > 0 ? Database.PathIn(folder) : null);
        try
        {
            // With no database named, the exception is thrown inside the try, so it meets the same
            // filter as a failure of the database.
            Console.WriteLine(await ChatModeration.WarnAsync(setting ?? throw new ArgumentException("Give --data or --database."),
                arguments.GetRequiredValue(player), ban));
            return 0;
        }
        catch (Exception failure) when (StartFailure.Describe(failure, folder) is { } line)
        {
            Console.Error.WriteLine(line);
            return 1;
        }
    });
    return chat;
}

// Called only when --smtp is given. The credentials come from the environment alone and are null
// if unset; a missing sender becomes an empty string.
static MailSettings MailOf(Uri server, string? from) => new(server, from ?? "")
{
    UserName = Environment.GetEnvironmentVariable("TAVLOX_SMTP_USER"),
    Password = Environment.GetEnvironmentVariable("TAVLOX_SMTP_PASSWORD"),
};
