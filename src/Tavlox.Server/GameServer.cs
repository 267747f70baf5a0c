using System.Diagnostics.CodeAnalysis;

namespace Tavlox.Server;

/// <summary>A running game server. Disposing it stops it and closes its database.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(2);

    readonly WebApplication app;
    Task rehearsal = Task.CompletedTask;
    bool stopped;

    GameServer(WebApplication app, Backend backend)
    {
        this.app = app;
        Backend = backend;
    }

    /// <summary>The base address, such as http://127.0.0.1:40123/.</summary>
    public Uri Address => new(app.Urls.First());

    /// <summary>Ends when the database is open and seeded, or fails with the reason why it cannot be.</summary>
    public Task Opened => Backend.Opened;

    /// <summary>Once <see cref="Opened"/>, whether a damaged database was set aside, and what took its place.</summary>
    public Rescue Rescue => Backend.Rescue;

    internal Backend Backend { get; }

    /// <summary>
    /// Listens at once, which lets a game load its art while the database opens: other calls wait for <see cref="Opened"/>.
    /// </summary>
    public static Task<GameServer> ListenAsync(ServerOptions options) => StartAsync(options, server =>
    {
        server.rehearsal = server.Opened.ContinueWith(
            _ => Rehearse(server.Backend), TaskContinuationOptions.NotOnFaulted);
        return Task.CompletedTask;
    });

    // What a player does first after the menus: sign in, then play a level.
    internal static void Rehearse(Backend backend)
    {
        SignInRehearsal.Run(backend);
        PlayRehearsal.Run(backend);
    }

    /// <summary>Listens, and waits until every call can be answered and the chat hears the other servers on the database.</summary>
    public static Task<GameServer> StartAsync(ServerOptions options) => StartAsync(options, server => server.ReadyAsync());

    [SuppressMessage("ApiDesign", "RS0030", Justification = "For callers that cannot await, which start a server before any call of theirs is served.")]
    public static GameServer Start(ServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, true))
            return;

        using var patience = new CancellationTokenSource(StopPatience);
        await app.StopAsync(patience.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        await rehearsal.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Backend.DisposeAsync().ConfigureAwait(false);
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Disposing cannot await; the stop runs on the pool, never under a caller's own scheduler.")]
    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    // The database first: when it cannot be opened, the relay on it would wait for ever.
    async Task ReadyAsync()
    {
        await Opened;
        await Backend.ChatRelay.Listening;
    }

    static Task<GameServer> StartAsync(ServerOptions options, Func<GameServer, Task> until) => Task.Run(async () =>
    {
        var backend = new Backend(options);
        var server = new GameServer(BuildHost(options), backend);
        try
        {
            await server.ServeAsync();
            await until(server);
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    async Task ServeAsync()
    {
        var chat = new ChatService(Backend, Backend.ChatRelay, app.Logger);
        app.Lifetime.ApplicationStopping.Register(chat.Dispose);
        app.UseForwardedHeaders(Forwarding.From(Backend.Options.Proxies));
        app.UseWebSockets();
        app.Map(new PathString(ChatService.Path), branch => branch.Run(http => Backend.Limits.AllowsAddress(http.Connection.RemoteIpAddress)
            ? chat.HandleAsync(http)
            : Dispatcher.RefuseAsTooFastAsync(http)));
        app.Run(new Dispatcher(Backend, app.Logger).HandleAsync);
        await app.StartAsync();
        Backend.PublicUrl = Backend.Options.PublicUrl is { } url ? new Uri(url.TrimEnd('/') + "/") : Address;
    }

    static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.AddEnvironmentVariables("TAVLOX_");
        builder.WebHost.UseUrls(options.Urls).UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            kestrel.AddServerHeader = false;
        });
        if (options.Urls.Contains("https:", StringComparison.OrdinalIgnoreCase))
            builder.WebHost.UseKestrelHttpsConfiguration();

        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        options.Logging?.Invoke(builder.Logging);

        // Below warnings the framework logs each request's address, which holds the access token.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
