using System.CommandLine;
using System.Data.Common;
using Tavlox.Server;

var urls = new Option<string>("--urls")
{
    Description = "The addresses to listen on, separated by semicolons.",
    DefaultValueFactory = _ => "http://127.0.0.1:5080",
};
var data = new Option<DirectoryInfo>("--data") { Description = "The folder of the database and the outbox.", Required = true };
var database = new Option<string>("--database")
{
    Description = "A PostgreSQL connection string, or the SQLite file (tavlox.db in --data by default). "
        + "TAVLOX_DATABASE may hold it instead, which keeps its password off the command line.",
};
var publicUrl = new Option<string>("--public-url") { Description = "The address to write into links." };
var designers = new Option<string[]>("--designer") { Description = "A user name that may author missions. Repeatable." };

var command = new RootCommand("Hosts a Tavlox server for several players.") { urls, data, database, publicUrl, designers };
command.SetAction(async (arguments, stopping) =>
{
    var options = new ServerOptions(arguments.GetRequiredValue(data).FullName)
    {
        Urls = arguments.GetRequiredValue(urls),
        Database = arguments.GetValue(database) ?? Environment.GetEnvironmentVariable("TAVLOX_DATABASE"),
        PublicUrl = arguments.GetValue(publicUrl),
        Designers = arguments.GetValue(designers) ?? [],
        Logging = logging => logging.AddSimpleConsole(),
    };

    try
    {
        await using var server = await GameServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Address}");
        await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception failure) when (failure is ContentException or DbException or IOException or UnauthorizedAccessException
        or ArgumentException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();
