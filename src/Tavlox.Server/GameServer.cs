namespace Tavlox.Server;

/// <summary>A running game server. Disposing it stops it and closes its database.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    readonly WebApplication app;

    GameServer(WebApplication app) => this.app = app;

    /// <summary>The base address, such as http://127.0.0.1:40123/.</summary>
    public Uri Address => new(app.Urls.First());

    /// <summary>Starts a server off the calling thread.</summary>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        var app = builder.Build();
        var bundles = new Files.BundleStore(options.ContentFolder);
        app.Run(async http =>
        {
            var name = Path.GetFileName(http.Request.Path.Value!);
            if (name == "getAllInfoAssetBundle")
                await http.Response.WriteAsync(System.Text.Json.JsonSerializer.Serialize(
                    new { ApiInfoAssetBundle = bundles.All.Select(b => new { device = b.Name, version = b.Version }) }));
            else if (bundles.Find(name) is { } bundle)
                await http.Response.Body.WriteAsync(bundle.Archive);
            else
                http.Response.StatusCode = 404;
        });
        await app.StartAsync();
        return new GameServer(app);
    });

    public static GameServer Start(ServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
