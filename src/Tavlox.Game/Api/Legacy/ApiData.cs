namespace Tavlox.Api;

/// <summary>A request in the server's first format, which named an entity.</summary>
public sealed record ApiData(object? data, string entity, ApiData.OnConfirmResult? callback)
{
    public delegate void OnConfirmResult(bool rep, object? data);

    public bool integrateDependences = true;
    public DateTime lastConnectionDate = Clock.Now;
}
