using System.Diagnostics.CodeAnalysis;

namespace Tavlox.Server.Wire;

/// <summary>
/// Ends a call with nothing changed. The route decides in which form the game is told: never with status 400 or 401,
/// which sign the player out, nor 500, which makes the game reconnect.
/// </summary>
sealed class Refusal(string message) : Exception(message)
{
    public static void If([DoesNotReturnIf(true)] bool condition, string message)
    {
        if (condition)
            throw new Refusal(message);
    }

    public static Reply WithToast(string message) => Reply.Error(StatusCodes.Status422UnprocessableEntity, message);

    public static Reply Quietly(string message) => Reply.Error(StatusCodes.Status417ExpectationFailed, message);

    public static Reply InResult(string message) => Reply.Json(new { Result = new { Error = new { message } } });

    public static Reply InAnswer(string message) => Reply.Error(StatusCodes.Status200OK, message);

    /// <summary>A failed sign-in is no error: just an answer without "AccessToken".</summary>
    public static Reply NoToken(string message) => Reply.Json(new { message });
}
