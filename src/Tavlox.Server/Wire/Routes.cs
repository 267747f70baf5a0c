namespace Tavlox.Server.Wire;

/// <summary>
/// The table of calls. A path lies under /api/ unless it starts with a slash; "/folder/*" takes everything in the folder.
/// Case does not matter, since the game spells one category in two ways.
/// </summary>
sealed class Routes
{
    readonly Dictionary<string, Route> routes = new(StringComparer.OrdinalIgnoreCase);

    public Routes(params Action<Routes>[] features)
    {
        foreach (var map in features)
            map(this);
    }

    public IEnumerable<Route> All => routes.Values;

    public Route Get(string path, Func<Call, object> handle) => Add("GET", path, handle);

    public Route Post(string path, Func<Call, object> handle) => Add("POST", path, handle).Writing();

    public Route Put(string path, Func<Call, object> handle) => Add("PUT", path, handle).Writing();

    public Route Patch(string path, Func<Call, object> handle) => Add("PATCH", path, handle).Writing();

    public Route Delete(string path, Func<Call, object> handle) => Add("DELETE", path, handle).Writing();

    /// <summary>For a call with slow work, such as hashing a password, to do before it holds up the other writers.</summary>
    public Route SlowPost(string path, Func<Call, Task<object>> handle) => Register("POST", path, handle);

    public Route? Find(string method, string path) =>
        routes.GetValueOrDefault($"{method} {path.TrimEnd('/')}")
        ?? routes.GetValueOrDefault($"{method} /{path.TrimStart('/').Split('/')[0]}/*");

    Route Add(string method, string path, Func<Call, object> handle) =>
        Register(method, path, call => Task.FromResult(handle(call)));

    Route Register(string method, string path, Func<Call, Task<object>> handle)
    {
        var route = new Route(method, path.StartsWith('/') ? path : "/api/" + path, handle);
        routes.Add($"{method} {route.Path}", route);
        return route;
    }
}
