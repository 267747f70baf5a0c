/*
 * Assembles a call's address from whichever fields are set, with ServerCall supplying token,
 * category and method. Null path parts are left out, as are null or empty query values.
 */
using System.Text;

namespace Tavlox.Api;

/// <summary>Builds the address of one server call: <c>/api/category/method/ids?filter=…&amp;access_token=…</c>.</summary>
public sealed class UriFactory
{
    public string? token;
    public string? category;
    public string? method;
    public List<string>? iDs;
    public string? filter;

    /// <summary>Scheme, host and port, without a closing slash.</summary>
    public static string getBaseURL() => Hosts.Server;

    public Uri GetUri()
    {
        var address = new StringBuilder(getBaseURL());
        if (category != null)
            address.Append("/api/").Append(category);
        if (method != null)
            address.Append('/').Append(method);
        // Ids and query values are escaped, category and method are not. Category "a", method "b",
        // id "x y" and token "t" give /api/a/b/x%20y?access_token=t.
        foreach (var id in iDs ?? [])
            address.Append('/').Append(Uri.EscapeDataString(id));

        var query = new[] { (Name: "filter", Value: filter), (Name: "access_token", Value: token) }
            .Where(field => !string.IsNullOrEmpty(field.Value))
            .Select(field => $"{field.Name}={Uri.EscapeDataString(field.Value!)}")
            .ToList();
        if (query.Count > 0)
            address.Append('?').AppendJoin('&', query);
        return new Uri(address.ToString());
    }
}
