/*
 * Tests the chat between the game's player and a second one, Player, who has no screen and talks
 * over a chat connection of his own. What Bob receives is taken in by Deliver and kept in a list,
 * so wait conditions call Deliver first and then ask Heard or Count. To prove that something did
 * not arrive, a test sends a later message and waits for that one before it checks. The remaining
 * tests look at the chat's place in the menus: its one button, and the keys it must keep from the
 * screen behind it.
 */
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys.Social;

/// <summary>A signed-in player chats with another one on the same server, through the window and its commands.</summary>
public sealed class ChatTests
{
    [Fact]
    [Trait("Window", "yes")]
    public void A_player_talks_whispers_blocks_and_reports_and_the_chat_comes_back_after_a_restart()
    {
        using var game = Journey.SignedIn("Alice");
        using var bob = Player.Join(game, "Bob");
        var chat = ChatDisplayer.Instance.chat;
        // Alice's chat must know Bob before she can whisper to him by name, so both sides are
        // awaited.
        game.WaitForChat(() => bob.Deliver() && chat.getFirstChatUserByName("Bob").userId == bob.Id);

        game.Click("ChatToggle").Wait(0.5f).Type("Hello everybody").Press(Key.Enter);
        game.WaitForChat(() => bob.Deliver() && bob.Heard("general", "Hello everybody"));
        bob.Say("general", new { content = "Hi Alice <b>bold?</b>" });
        bob.Say("direct_message", new { to = chat.self.userId, content = "A secret for you" });
        game.WaitForChat(() => game.Shows("A secret for you")).Screenshot("chat-window");
        // The tags must show as typed; text read as markup would lose them.
        Assert.True(game.Shows("Hi Alice <b>bold?</b>"));

        game.Type("@Bob psst, look @ this").Press(Key.Enter);
        game.WaitForChat(() => bob.Deliver() && bob.Heard("direct_message", "psst, look @ this"));
        game.WaitForChat(() => game.Shows("psst, look @ this"));
        Assert.True(game.Shows(Localisation.Translate("Chat/WhisperedTo") + " Bob :"));

        game.Click(">> Bob :").Wait(0.3f).Screenshot("chat-message-menu").Click("BlockUser").Click("CloseMessageOptions");
        bob.Say("direct_message", new { to = chat.self.userId, content = "Still there?" });
        // Sent after the whisper on the same connection, so once it shows, the whisper has had its
        // turn and its absence means that it was blocked. It also shows that blocking here leaves
        // Bob's general messages readable.
        bob.Say("general", new { content = "Everybody still reads this" });
        game.WaitForChat(() => game.Shows("Everybody still reads this"));
        Assert.False(game.Shows("Still there?"));

        // Covers a command with an argument, one without, and one that does not exist; each leaves
        // a line of its own to look for.
        game.Click("Chat/Placeholder").Type("/report Bob").Press(Key.Enter).Type("/help").Press(Key.Enter).Type("/dance").Press(Key.Enter).Wait(0.3f);
        Assert.True(game.Shows(Localisation.Translate("Chat/Info/UserReported")));
        Assert.True(game.Shows("/whisper user"));
        Assert.True(game.Shows(Localisation.Translate("Chat/CommandUnknow")));
        game.Screenshot("chat-commands");

        // Only the server sends a line back, so the line showing is the proof that it was kept and sent.
        game.RestartServer().Type("Typed while the server was away").Press(Key.Enter);
        game.WaitForChat(() => game.Shows("Typed while the server was away"));
        // Bob's connection must have recovered from the restart too, as he does not join again.
        bob.Say("general", new { content = "Bob is back too" });
        game.WaitForChat(() => game.Shows("Bob is back too")).Screenshot("chat-after-restart");
    }

    [Fact]
    public void The_chat_outlives_a_level_ends_at_logout_and_keeps_a_banned_player_out()
    {
        using var game = Journey.SignedIn("Alice");
        // Kept now because the events about Alice carry her id, and she is signed out when they
        // are checked.
        var alice = Main.UserData.iD!;
        using var bob = Player.Join(game, "Bob");
        game.WaitForChat(() => bob.Deliver() && ChatDisplayer.Instance.chat.getFirstChatUserByName("Bob").userId == bob.Id);

        game.PlayNewLevel();
        bob.Say("general", new { content = "Said while you played" });
        // Waits while the level is still in front, so the message is known to have come in during
        // play and not after the return.
        game.WaitForChat(() => ChatDisplayer.Instance.Unread > 0).BackToMenus().Click("Back").Settle().Wait(0.5f)
            .Screenshot("chat-unread");
        Assert.True(game.Shows("1"));
        game.Click("ChatToggle").Wait(0.5f);
        Assert.True(game.Shows("Said while you played"));

        game.LogOut();
        // Logging out must end the connection: Bob hears of it from the server.
        game.WaitForChat(() => bob.Deliver() && bob.Heard("user_left", alice));

        // Bob has already seen Alice join, so a ban is proved by this count not growing, not by it
        // being zero.
        var announced = bob.Count("user_joined", alice);
        game.GiveChatWarnings(alice, Chat.MIN_REPORTS_TO_BE_BAN).SwitchTo("Alice").Wait(1);
        Assert.True(ChatDisplayer.Instance.chat.IsBanned);
        Assert.Null(ChatDisplayer.Instance.chat.Manager);
        bob.Say("general", new { content = "Is Alice back?" });
        // Bob's own message coming back marks how far the server has got; a join by Alice would
        // have reached him before it.
        game.WaitForChat(() => bob.Deliver() && bob.Heard("general", "Is Alice back?"));
        Assert.Equal(announced, bob.Count("user_joined", alice));
        Assert.False(game.Click("ChatToggle").Wait(0.5f).Shows("Is Alice back?"));
    }

    [Fact]
    public void The_main_menu_shows_one_chat_button_whatever_road_led_back_to_it()
    {
        using var game = Journey.SignedIn("Alice");
        AssertOneChatButton("after signing in");

        game.PlayNewLevel().BackToMenus().Click("Back").Settle();
        AssertOneChatButton("back from a level");

        game.Click("Menu/Shop").Settle().Press(Key.Escape).Settle().Wait(1);
        AssertOneChatButton("after the shop");

        game.LogOut().SwitchTo("Alice");
        AssertOneChatButton("after signing in again");
    }

    // Any control in sight that wears the chat's symbol counts, whatever it is called.
    static void AssertOneChatButton(string when)
    {
        var chat = Theme.IconSprite("chat");
        var buttons = Control.Live.Where(control => control.IsReachable && control.IsInView)
            .Where(control => control.SceneObject.GetAllInChildren<Image>().Any(image => image.Sprite == chat))
            .Select(control => control.SceneObject.Name).ToList();
        // Checked before the count, so that a wrong screen is reported as such and not as a wrong
        // number of buttons.
        Assert.True(ControllerSystem.GetState() == ControllerSystem.State.MainMenu, $"The main menu is not in front {when}.");
        Assert.True(buttons.Count == 1, $"The main menu {when} has {buttons.Count} chat buttons: {string.Join(", ", buttons)}.");
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadSouth)]
    public void Keys_pressed_after_a_click_on_the_open_chat_leave_the_browser_behind_it_alone(Key choose)
    {
        using var game = Journey.SignedIn().Click("Menu/Play").Settle().Click("Browser/New").Settle().Wait(0.6f);
        game.Click("ChatToggle").Wait(0.5f);
        var panel = UiQuery.Find("ChatPanel")!.ScreenRect;

        // Top is the larger y, so this point lies 20 inside the panel's upper edge. The key is
        // pressed twice because a first press might only select a level and the second open it.
        game.ClickAt(new Vector2(panel.Center.X, panel.Top - 20)).Press(choose).Wait(0.6f).Press(choose).Wait(0.6f)
            .Screenshot("chat-over-browser");

        // This button becomes clickable once a level is opened, so it shows whether a key got
        // through to the browser.
        Assert.False(game.CanClick("Level/Play"));
    }

    [Fact]
    public void Enter_opens_no_mission_that_the_open_chat_hides_but_one_in_sight()
    {
        using var game = Journey.SignedIn().Click("ChatToggle").Wait(0.5f).Click("Menu/Learn").Wait(1).Settle();
        game.WaitUntil(() => LearnMenuManager.Instance!.missions.Count > 0).Settle();
        var panel = UiQuery.Find("ChatPanel")!.ScreenRect;
        var mission = UiQuery.Find("Mission1")!;
        // Guards the test's own premise: if the layout changes and the mission is no longer
        // covered, the check below would prove nothing.
        Assert.True(panel.Contains(mission.ScreenRect.Center), $"The chat at {panel} no longer hides {mission.ScreenRect}.");

        game.ClickAt(new Vector2(panel.Center.X, panel.Top - 20)).Press(Key.Enter).Wait(1).Screenshot("chat-over-map");
        Assert.False(LearnMenuManager.Instance!.bulleMission!.Active);

        // Moves on to a mission in sight and opens it, which shows that Enter was held back for
        // the hidden one only and is not dead altogether.
        game.Press(Key.Right).Press(Key.Right).Press(Key.Enter).Wait(0.5f);
        Assert.True(LearnMenuManager.Instance!.bulleMission!.Active);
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
            // Messages carry their text under content, arrivals and departures an id under userId,
            // hence the two loops. An event without an argument is kept with an empty text.
            foreach (var name in new[] { "general", "direct_message" })
                connection.On(name, argument => heard.Add((name, argument?.GetProperty("content").GetString() ?? "")));
            foreach (var name in new[] { "user_joined", "user_left" })
                connection.On(name, argument => heard.Add((name, argument?.GetProperty("userId").GetString() ?? "")));
        }

        public string Id { get; }

        public static Player Join(Journey game, string name)
        {
            var (token, id) = game.SignUp(name);
            // The constructor sets the handlers before Open is called, so nothing that comes in
            // early is missed.
            var player = new Player(new ChatConnection(new Uri(Chat.Address), token), id);
            player.connection.Open();
            player.connection.Emit("user_joined", new { });
            return player;
        }

        public void Say(string name, object argument) => connection.Emit(name, argument);

        /// <summary>
        /// Returns true so that it can stand first in a wait condition and take in new messages at
        /// each try.
        /// </summary>
        public bool Deliver()
        {
            connection.Deliver();
            return true;
        }

        /// <summary>A message's content, or the id of a player who came or went.</summary>
        public bool Heard(string name, string what) => heard.Contains((name, what));

        /// <summary>
        /// Tells a repeated event from a single one, which Heard cannot.
        /// </summary>
        public int Count(string name, string what) => heard.Count(entry => entry == (name, what));

        public void Dispose() => connection.Close();
    }
}
