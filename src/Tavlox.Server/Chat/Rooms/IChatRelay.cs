namespace Tavlox.Server.Chat;

/// <summary>
/// Carries what is said in the chat to every server that shares the players' database, this one included, so that
/// players on different servers read each other.
/// </summary>
interface IChatRelay : IAsyncDisposable
{
    /// <summary>Reaches this server's listener, and in time every other server's, each note once and in the order sent.</summary>
    void Publish(ChatNote note);

    void Listen(Action<ChatNote> deliver);

    /// <summary>Ends once this server hears the others: what they say before then does not reach it.</summary>
    Task Listening { get; }
}
