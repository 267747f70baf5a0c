using Tavlox.Server;

namespace Tavlox.Testing;

// The real server, and what can befall it.
public sealed partial class Journey
{
    GameServer server;

    public GameServer Server => server;
    public Uri ServerAddress { get; }

    string ServerPath => Path.Combine(folder.FullName, "server");

    /// <summary>Shuts the server down in good order.</summary>
    public Journey StopServer()
    {
        server.Dispose();
        return this;
    }

    /// <summary>Ends the server and leaves its files as they were at this instant, as a killed process would.</summary>
    public Journey KillServer()
    {
        var files = Directory.GetFiles(ServerPath, "*", SearchOption.AllDirectories).ToDictionary(path => path, ReadWhileOpen);
        server.Dispose();
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
        return this;
    }

    /// <summary>Starts the server afresh, on the same data and address.</summary>
    public Journey RestartServer()
    {
        server.Dispose();
        server = StartServer(ServerAddress.GetLeftPart(UriPartial.Authority));
        return this;
    }

    GameServer StartServer(string urls) => GameServer.Start(new ServerOptions(ServerPath)
    {
        Urls = urls,
        Clock = Calendar,
        Designers = [DesignerName],

        // As the server built into the game does.
        HandsResetLinksToTheGame = true,

        // Journeys run faster than the clock on the wall, and their calls with them.
        CallsPerSecond = 10_000,
    });

    static byte[] ReadWhileOpen(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }
}
