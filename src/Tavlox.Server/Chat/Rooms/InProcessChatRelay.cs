namespace Tavlox.Server.Chat;

/// <summary>The relay of a server that is alone with its database: every note comes straight back.</summary>
sealed class InProcessChatRelay : IChatRelay
{
    Action<ChatNote>? deliver;

    public void Publish(ChatNote note) => deliver?.Invoke(note);

    public void Listen(Action<ChatNote> deliver) => this.deliver += deliver;

    public Task Listening => Task.CompletedTask;

    public ValueTask DisposeAsync()
    {
        deliver = null;
        return ValueTask.CompletedTask;
    }
}
