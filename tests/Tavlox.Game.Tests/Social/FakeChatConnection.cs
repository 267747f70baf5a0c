using System.Text.Json;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

/// <summary>A connection that records what the chat emits, and hands it whatever a test says the server sent.</summary>
sealed class FakeChatConnection : IChatConnection
{
    readonly Dictionary<string, List<Action<JsonElement?>>> handlers = [];

    public event Action<bool>? Opened;
    public event Action<string>? Failed;

    public List<(string Name, JsonElement? Argument)> Emitted { get; } = [];
    public bool IsOpen { get; private set; }

    /// <summary>Made by the chat of the game under test, once it connects.</summary>
    public static FakeChatConnection? Last { get; private set; }

    /// <summary>Until disposed, the game's chat connects to a fake.</summary>
    public static IDisposable Install()
    {
        Chat.Connect = (_, _) => Last = new FakeChatConnection();
        return new Restore();
    }

    sealed class Restore : IDisposable
    {
        public void Dispose() => Chat.Connect = Chat.Connected;
    }

    public void On(string eventName, Action<JsonElement?> handler)
    {
        if (!handlers.TryGetValue(eventName, out var list))
            handlers[eventName] = list = [];
        list.Add(handler);
    }

    public void OffAll() => handlers.Clear();

    public void Open() => IsOpen = true;

    public void Emit(string eventName, object? argument = null) =>
        Emitted.Add((eventName, argument is null ? null : JsonSerializer.SerializeToElement(argument)));

    public void Close() => IsOpen = false;

    public void Deliver()
    {
    }

    public void Dispose() => Close();

    /// <summary>Runs the chat's handlers as if the server had sent the event.</summary>
    public void Hear(string eventName, object argument)
    {
        var element = JsonSerializer.SerializeToElement(argument);
        foreach (var handler in handlers.GetValueOrDefault(eventName) ?? [])
            handler(element);
    }

    public void Reconnect() => Opened?.Invoke(true);

    public void Fail(string error) => Failed?.Invoke(error);

    public IEnumerable<string?> Sent(string name, string field) =>
        Emitted.Where(sent => sent.Name == name).Select(sent => sent.Argument?.GetProperty(field).GetString());
}
