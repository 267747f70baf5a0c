namespace Tavlox.Server;

/// <summary>All that the calls of one server share.</summary>
sealed class Backend(ServerOptions options, GameCatalogue catalogue, Database database) : IDisposable
{
    public ServerOptions Options => options;
    public GameCatalogue Catalogue => catalogue;
    public Database Database => database;
    public BundleStore Bundles { get; } = new(options.ContentFolder);
    public Throttle Throttle { get; } = new();
    public Uri PublicUrl { get; set; } = new("http://127.0.0.1/");
    public DateTime Now => options.Clock.GetUtcNow().UtcDateTime;

    public static async Task<Backend> OpenAsync(ServerOptions options)
    {
        var opening = Task.Run(() => new Database(options.DataFolder));
        try
        {
            var catalogue = GameCatalogue.Load(options.ContentFolder);
            var backend = new Backend(options, catalogue, await opening);
            using var lease = await backend.Database.WriteAsync();
            LevelSeeder.Run(lease.Db, catalogue, options.ContentFolder, backend.Now);
            lease.Commit();
            return backend;
        }
        catch
        {
            (await opening).Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Throttle.Dispose();
        database.Dispose();
    }
}
