namespace Tavlox.Engine;

/// <summary>Carries requests. Tests put their own in <see cref="Http.Transport"/> to delay, reorder and fail them.</summary>
public interface IHttpTransport
{
    bool IsOnline { get; }

    Task<HttpResult> SendAsync(HttpRequest request);
}
