using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Tavlox.Server.Wire;

/// <summary>Takes the caller's address from the header that a known proxy adds, and from no one else's.</summary>
static class Forwarding
{
    public static ForwardedHeadersOptions From(IReadOnlyList<string> proxies)
    {
        // Only the last address is the one that the proxy saw; those before it were written by the caller.
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var proxy in proxies)
        {
            if (proxy.Contains('/') && System.Net.IPNetwork.TryParse(proxy, out var network))
                options.KnownIPNetworks.Add(network);
            else if (IPAddress.TryParse(proxy, out var address))
                options.KnownProxies.Add(address);
            else
                throw new ArgumentException($"The proxy {proxy} is neither an address nor a network.");
        }

        return options;
    }
}
