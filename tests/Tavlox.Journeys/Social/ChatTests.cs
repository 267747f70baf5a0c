using System.Text.Json;

namespace Tavlox.Journeys.Social;

/// <summary>A signed-in player chats with another one on the same server, through the window and its commands.</summary>
public sealed class ChatTests
{
    [Fact]
    public void A_player_talks_whispers_blocks_and_reports_and_the_chat_comes_back_after_a_restart()
    {
        using var game = Journey.SignedIn("Alice");
        using var bob = Player.Join(game, "Bob");
        var chat = ChatDisplayer.Instance.chat;
        game.WaitForChat(() => bob.Deliver() && chat.getFirstChatUserByName("Bob").userId == bob.Id);

        game.Click("ChatButton").Wait(0.5f).Type("Hello everybody").Press(Key.Enter);
        game.WaitForChat(() => bob.Deliver() && bob.Heard("general", "Hello everybody"));
        bob.Say("general", new { content = "Hi Alice <b>bold?</b>" });
        bob.Say("direct_message", new { to = chat.self.userId, content = "A secret for you" });
        game.WaitForChat(() => game.Shows("A secret for you")).Screenshot("chat-window");
        Assert.True(game.Shows("Hi Alice <b>bold?</b>"));

        game.Type("@Bob psst, look @ this").Press(Key.Enter);
        game.WaitForChat(() => bob.Deliver() && bob.Heard("direct_message", "psst, look @ this"));

        game.Click(">> Bob :").Wait(0.3f).Screenshot("chat-message-menu").Click("BlockUser").Click("CloseMessageOptions");
        bob.Say("direct_message", new { to = chat.self.userId, content = "Still there?" });
        bob.Say("general", new { content = "Everybody still reads this" });
        game.WaitForChat(() => game.Shows("Everybody still reads this"));
        Assert.False(game.Shows("Still there?"));

        game.Click("Chat/Placeholder").Type("/report Bob").Press(Key.Enter).Type("/help").Press(Key.Enter).Type("/dance").Press(Key.Enter).Wait(0.3f);
        Assert.True(game.Shows(Localisation.Translate("Chat/Info/UserReported")));
        Assert.True(game.Shows("/whisper user"));
        Assert.True(game.Shows(Localisation.Translate("Chat/CommandUnknow")));
        game.Screenshot("chat-commands");

        game.RestartServer().Type("Typed while the server was away").Press(Key.Enter);
        game.WaitForChat(() => bob.Deliver() && bob.Heard("general", "Typed while the server was away"));
        game.WaitForChat(() => game.Shows("Typed while the server was away"));
    }

    /// <summary>The other player, on the game's own chat connection.</summary>
    sealed class Player : IDisposable
    {
        readonly IChatConnection connection;
        readonly List<(string Name, string Content)> heard = [];

        Player(IChatConnection connection, string id)
        {
            this.connection = connection;
            Id = id;
            foreach (var name in new[] { "general", "direct_message" })
                connection.On(name, argument => heard.Add((name, argument?.GetProperty("content").GetString() ?? "")));
        }

        public string Id { get; }

        public static Player Join(Journey game, string name)
        {
            var (token, id) = game.SignUp(name);
            var player = new Player(new ChatConnection(new Uri(Chat.Address), token), id);
            player.connection.Open();
            player.connection.Emit("user_joined", new { });
            return player;
        }

        public void Say(string name, object argument) => connection.Emit(name, argument);

        public bool Deliver()
        {
            connection.Deliver();
            return true;
        }

        public bool Heard(string name, string content) => heard.Contains((name, content));

        public void Dispose() => connection.Close();
    }
}
