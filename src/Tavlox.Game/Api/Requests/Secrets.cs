using System.Text.RegularExpressions;

namespace Tavlox.Api;

/// <summary>Keeps tokens, passwords and tickets out of logs.</summary>
static partial class Secrets
{
    const string Hidden = "***";

    public static string MaskQuery(string query) => AccessToken().Replace(query, Hidden);

    public static string Mask(Form? form) => form is not { Count: > 0 }
        ? "NULL"
        : string.Join('&', form.Select(field => $"{field.Key}={(SecretField().IsMatch(field.Key) ? Hidden : field.Value)}"));

    public static string MaskAnswer(string text) => SecretValue().Replace(text, Hidden);

    [GeneratedRegex("(?<=access_token=)[^&]*")]
    private static partial Regex AccessToken();

    [GeneratedRegex("password|ticket|token|androidid|mobileid|orderid", RegexOptions.IgnoreCase)]
    private static partial Regex SecretField();

    // A sign-in answer carries its token as the text "id"; a payment link carries one in its query.
    [GeneratedRegex("""(?<="(id|href|\w*(token|password|ticket))"\s*:\s*")(\\.|[^"\\])*""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue();
}
