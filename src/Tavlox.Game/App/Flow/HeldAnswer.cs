using Tavlox.Api;

namespace Tavlox.App;

/// <summary>
/// An answer that may come before or after the moment it is wanted: it is handed on once both have happened.
/// Both sides run on the game's thread.
/// </summary>
sealed class HeldAnswer
{
    (object? Answer, int Code)? arrived;
    ApiConnection.Callback? next;
    bool handedOn;

    /// <summary>It has arrived and is not wanted yet.</summary>
    public bool IsWaiting => arrived != null && !handedOn;

    public void Arrive(object? answer, int code)
    {
        arrived = (answer, code);
        HandOn();
    }

    public void Then(ApiConnection.Callback callback)
    {
        next = callback;
        HandOn();
    }

    void HandOn()
    {
        if (arrived is not { } got || next is not { } callback)
            return;

        (next, handedOn) = (null, true);
        callback(got.Answer, got.Code);
    }
}
