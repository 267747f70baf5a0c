/*
 * Gives callers a startup entry point that accepts a missing link.
 */
namespace Tavlox.App;

public static partial class Startup
{
    public static void Begin(Uri server, string? link) { }
}
