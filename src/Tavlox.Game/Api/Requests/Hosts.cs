using Tavlox.Core;

namespace Tavlox.Api;

/// <summary>Where the game's server is. It also serves the bundles and the level thumbnails.</summary>
public static class Hosts
{
    static Uri? production;
    static Uri? development;

    /// <summary>The base address in use, without a closing slash.</summary>
    public static string Server => Current.AbsoluteUri.TrimEnd('/');

    /// <summary>True when the server runs on this machine, so that no network is needed.</summary>
    public static bool IsLocal => Current.IsLoopback;

    static Uri Current => (Flags.IsDebugBuild && !Flags.forceUseProdURL ? development : production)
        ?? throw new InvalidOperationException("No server address was given.");

    /// <summary>Tokens and passwords may only leave the machine encrypted.</summary>
    public static bool IsAcceptable(Uri address) =>
        address.IsAbsoluteUri
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <param name="server">The server of a release build.</param>
    /// <param name="developmentServer">The server of a debug build, when it has its own.</param>
    public static void Use(Uri server, Uri? developmentServer = null)
    {
        if (!IsAcceptable(server) || !IsAcceptable(developmentServer ?? server))
            throw new ArgumentException("A server address must be https, or http on this machine.");

        (production, development) = (server, developmentServer ?? server);
    }
}
