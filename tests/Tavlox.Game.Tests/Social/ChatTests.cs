/*
 * Tests the chat client and its window together, inside a whole signed-in game whose connection is
 * a FakeChatConnection. The constructor phase installs the fake before a Journey starts, because
 * the chat makes its connection while the game signs in; Dispose puts the real one back. Tests
 * type lines or click in the window and read what was emitted with Sent, or play the server with
 * Hear and look at what the game shows. Signed and Type carry the steps that nearly all of them
 * share.
 */
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

/// <summary>The chat client and its window, against a connection that the test plays the server of.</summary>
public sealed class ChatTests : IDisposable
{
    readonly IDisposable fake = FakeChatConnection.Install();

    public void Dispose() => fake.Dispose();

    /// <summary>
    /// Gives a game whose chat already knows two other players, bob with id 2 and Cid with id 3.
    /// The fake must be installed before the sign-in, or Last would not be this game's connection.
    /// The caller owns the game and has to dispose it.
    /// </summary>
    static (Journey Game, Chat Chat, FakeChatConnection Server) Signed()
    {
        var game = Journey.SignedIn();
        var chat = ChatDisplayer.Instance.chat;
        var server = FakeChatConnection.Last!;
        server.Hear(Chat.GET_CLIENTS_INFO, new[] { Who("bob", "2"), Who("Cid", "3") });
        return (game, chat, server);
    }

    static object Who(string username, string userId) => new { username, userId };

    [Fact]
    public void Connecting_announces_the_player_and_asks_who_is_there()
    {
        var (game, chat, server) = Signed();
        using var _ = game;

        Assert.Equal([Chat.USER_JOINED, Chat.ASK_CLIENTS_INFO], server.Emitted.Select(sent => sent.Name));
        Assert.Equal(["bob", "Cid"], chat.connectedUsers.Select(user => user.username));
        // Names match by exact case: "Bob" does not find "bob", and a failed search gives a user
        // with the id -1 instead of null.
        Assert.Equal("-1", chat.getFirstChatUserByName("Bob").userId);

        // A return of the connection must announce the player and ask for the list again; Skip(2)
        // passes over the two events of the first connection.
        server.Reconnect();
        Assert.Equal([Chat.USER_JOINED, Chat.ASK_CLIENTS_INFO], server.Emitted.Skip(2).Select(sent => sent.Name));
        server.Hear(Chat.GENERAL, new { userId = "2", content = "kept while the server was away" });
        // The new list replaces the old one, so bob is gone from the users, yet the line he sent
        // before it must stay in the window under his name.
        server.Hear(Chat.GET_CLIENTS_INFO, new[] { Who("Cid", "3") });
        Assert.Equal(["Cid"], chat.connectedUsers.Select(user => user.username));
        Assert.True(game.Step().Shows("bob :"));
    }

    /// <summary>
    /// The limit itself already bars the player: one warning fewer still connects, exactly
    /// MIN_REPORTS_TO_BE_BAN leaves Manager null.
    /// </summary>
    [Theory]
    [InlineData(Chat.MIN_REPORTS_TO_BE_BAN - 1, true)]
    [InlineData(Chat.MIN_REPORTS_TO_BE_BAN, false)]
    public void A_player_with_a_hundred_warnings_never_connects_and_the_window_still_answers(int warnings, bool connects)
    {
        using var game = Journey.SignedIn();
        // The game is relaunched because the chat decides whether to connect as the game starts,
        // so warnings given later need a new start to count.
        game.GiveChatWarnings(Main.UserData.iD!, warnings).Relaunch().WaitForMenus();

        Assert.Equal(connects, ChatDisplayer.Instance.chat.Manager is not null);
        Type(game, "/block bob");
        Assert.True(game.Shows("Chat/UserNotFound"));
    }

    [Theory]
    [InlineData("@bob hello  there", "direct_message", "hello there")]
    [InlineData("/w bob", "direct_message", "")]
    [InlineData("@bob mail me @ home", "direct_message", "mail me @ home")]
    [InlineData("hi @bob", "general", "hi @bob")]
    [InlineData(" /help", "general", " /help")]
    public void A_line_goes_out_as_a_message_or_a_whisper(string line, string name, string content)
    {
        var (game, _, server) = Signed();
        using var _ = game;

        Type(game, line);

        Assert.Equal(content, server.Sent(name, "content").Single());
        Assert.Equal("", ChatDisplayer.Instance.input.Text);
    }

    [Theory]
    [InlineData("@Super Mario hi  there", "4", "hi there")]
    [InlineData("/w Super Mario", "4", "")]
    [InlineData("@bob Mario hi", "2", "Mario hi")]
    public void A_whisper_finds_a_name_with_spaces_and_its_words_are_not_logged(string line, string to, string content)
    {
        var (game, _, server) = Signed();
        using var _ = game;
        server.Hear(Chat.USER_JOINED, Who("Super Mario", "4"));

        Type(game, line);

        Assert.Equal((to, content), (server.Sent(Chat.DIRECT_MSG, "to").Single(), server.Sent(Chat.DIRECT_MSG, "content").Single()));
        // The case without content has no words to look for in the log.
        if (content.Length > 0)
            Assert.DoesNotContain(game.LogEntries, entry => entry.Message.Contains("hi"));
    }

    [Fact]
    public void The_panel_opened_by_its_tab_takes_the_keys_from_the_menu_behind_it_until_it_closes()
    {
        var (game, _, server) = Signed();
        using var _ = game;
        var screen = ControllerSystem.Instance.state;

        game.Press(Key.Down).Click("ChatToggle").Wait(0.3f);
        game.Type("hello").Press(Key.Enter).Type("again").Press(Key.Enter).Wait(0.3f);
        // The second click on the tab closes the panel, so "lost" must be neither sent nor left in
        // the field. The unchanged menu state shows that the keys typed before, Enter included,
        // did not act on the menu behind.
        game.Click("ChatToggle").Wait(0.3f).Type("lost");

        Assert.Equal(["hello", "again"], server.Sent(Chat.GENERAL, "content"));
        Assert.Equal(screen, ControllerSystem.Instance.state);
        Assert.Equal("", ChatDisplayer.Instance.input.Text);
    }

    [Fact]
    public void The_panel_closes_by_its_cross_by_Escape_and_when_the_shop_comes_over_it()
    {
        var (game, _, _) = Signed();
        using var _ = game;
        var window = ChatDisplayer.Instance;
        var screen = ControllerSystem.Instance.state;

        game.Click("ChatToggle").Wait(0.3f).Click("ChatClose").Wait(0.3f);
        Assert.False(window.opened);

        // On the main menu Escape would open the settings: over the chat it only closes the chat.
        game.Click("ChatToggle").Wait(0.3f).Press(Key.Escape).Wait(0.3f).Type("lost");
        Assert.False(window.opened || game.CanClick("Settings/Video"));
        Assert.Equal((screen, ""), (ControllerSystem.Instance.state, window.input.Text));

        game.Click("ChatToggle").Wait(0.3f).Click("Shop").Wait(1).Screenshot("chat-under-shop");
        Assert.False(window.opened);
        // Closing the shop must return to the menu without bringing the chat back.
        game.Click("Close").Wait(1);
        Assert.Equal(screen, ControllerSystem.Instance.state);
        Assert.False(window.opened);
    }

    [Fact]
    public void The_arrow_keeps_the_field_for_the_next_line_and_a_whisper_shows_to_its_sender_as_the_server_sends_it_back()
    {
        var (game, chat, server) = Signed();
        using var _ = game;

        // The second line is typed straight after the arrow is clicked, with no click on the
        // field, so it arrives only if the field kept the focus.
        game.Click("ChatToggle").Wait(0.3f).Type("one").Click("ChatSend").Type("@bob two").Click("ChatSend").Wait(0.3f);

        Assert.Equal(["one"], server.Sent(Chat.GENERAL, "content"));
        Assert.Equal(["two"], server.Sent(Chat.DIRECT_MSG, "content"));
        Assert.False(game.Shows("two"));
        // The window shows no whisper when it is sent. It waits for the server's copy, which
        // carries the player's own id as sender and the receiver in "to", and from that writes the
        // "whispered to" heading.
        server.Hear(Chat.DIRECT_MSG, new { userId = chat.self.userId, to = "2", content = "two" });
        Assert.True(game.Step().Shows(Localisation.Translate("Chat/WhisperedTo") + " bob :") && game.Shows("two"));
    }

    [Fact]
    public void No_line_typed_in_the_chat_reaches_the_log()
    {
        var (game, _, _) = Signed();
        using var _ = game;

        // The word zebra goes through each route a line can take here: unknown commands, an
        // unknown receiver, a whisper, a report of an unknown player and the channel.
        foreach (var line in new[] { "/zebra", "/dance zebra", "@zebra hi", "/w bob zebra", "/report zebra", "zebra" })
            Type(game, line);

        Assert.DoesNotContain(game.LogEntries, entry => entry.Message.Contains("zebra"));
    }

    [Fact]
    public void The_message_menu_whispers_to_and_a_command_blocks_a_player_whose_name_has_a_space()
    {
        var (game, chat, server) = Signed();
        using var _ = game;
        server.Hear(Chat.USER_JOINED, Who("Super Mario", "4"));
        server.Hear(Chat.GENERAL, new { userId = "4", content = "wahoo" });
        game.Click("ChatToggle").Wait(0.3f).Click("wahoo").Click("WhisperUser");

        // The argument is worked out before Type runs, so the start of the line that the menu
        // wrote in the field is read before Type overwrites it.
        Type(game, ChatDisplayer.Instance.input.Text + "let's play");
        Type(game, "/block Super Mario");

        Assert.Equal("let's play", server.Sent(Chat.DIRECT_MSG, "content").Single());
        Assert.True(chat.isUserBlocked("4"));
        Assert.False(game.Shows("Chat/UserNotFound"));
    }

    /// <summary>
    /// Commands ignore case, since /HELP works like /help, but names do not, since "/block Bob"
    /// misses bob. A bare "@" or "/report" answers with its usage, and a space right after the
    /// slash makes the command unknown.
    /// </summary>
    [Theory]
    [InlineData("/HELP", "/whisper user")]
    [InlineData("/help", "Chat/helpWhisperAt")]
    [InlineData("/", "Chat/CommandUnknow")]
    [InlineData("/ help", "Chat/CommandUnknow")]
    [InlineData("@", "/w Username your message")]
    [InlineData("/report", "/report Username")]
    [InlineData("/report zed", "Chat/UserNotFound")]
    [InlineData("/block Bob", "Chat/UserNotFound")]
    public void Commands_answer_in_the_window_and_send_nothing(string line, string answer)
    {
        var (game, _, server) = Signed();
        using var _ = game;
        // Signing in has already emitted events, so the test compares with this count and not with
        // zero.
        var sent = server.Emitted.Count;

        Type(game, line);

        Assert.True(game.Shows(answer), string.Join(" | ", UiQuery.Texts()));
        Assert.Equal(sent, server.Emitted.Count);
    }

    [Fact]
    public void The_windows_own_lines_follow_a_change_of_language()
    {
        var (game, chat, server) = Signed();
        using var _ = game;
        server.Hear(Chat.USER_JOINED, Who("Dee", "4"));
        server.Hear(Chat.DIRECT_MSG, new { userId = chat.self.userId, to = "2", content = "psst" });
        Type(game, "/report");
        Type(game, "/dance");
        // Kept in the first language, to prove at the end that the old greeting was replaced and
        // not merely joined by a new one.
        var greeting = Greeting();

        Localisation.Language = "es";
        game.Step();

        // These are translated after the switch, so they hold the Spanish wording of lines that
        // were all written before it.
        string[] lines =
        [
            Greeting(),
            "Dee " + Localisation.Translate("Chat/Info/UserJoined"),
            Localisation.Translate("Chat/WhisperedTo") + " bob :",
            Localisation.Translate("Report") + "\n/report Username",
            Localisation.Translate("Chat/CommandUnknow") + "\n" + Localisation.Translate("Chat/typeForHelp"),
        ];
        Assert.All(lines, line => Assert.True(game.Shows(line), line + " in " + string.Join(" | ", UiQuery.Texts())));
        Assert.False(game.Shows(greeting));
    }

    [Fact]
    public void A_block_drops_whispers_but_not_the_channel_and_outlasts_a_return()
    {
        var (game, chat, server) = Signed();
        using var _ = game;
        // Id 9 is not in the user list: a whisper from such a sender is dropped, while its words
        // on the channel are shown.
        server.Hear(Chat.DIRECT_MSG, new { userId = "9", content = "from a stranger" });
        server.Hear(Chat.GENERAL, new { userId = "9", content = "a stranger speaks" });

        Type(game, "/block bob");
        // The block must outlast bob's leaving, and joining twice leaves two entries for him, both
        // marked blocked. A single departure further down must then remove both.
        server.Hear(Chat.USER_LEFT, Who("bob", "2"));
        server.Hear(Chat.USER_JOINED, Who("bob", "2"));
        server.Hear(Chat.USER_JOINED, Who("bob", "2"));
        server.Hear(Chat.DIRECT_MSG, new { userId = "2", content = "hidden whisper" });
        // The username here is a number where text is usual; the message must still be shown.
        server.Hear(Chat.GENERAL, new { userId = "2", content = "open words", username = 7 });
        game.Step();

        Assert.True(game.Shows("open words") && game.Shows("a stranger speaks"));
        Assert.False(game.Shows("hidden whisper") || game.Shows("from a stranger"));
        Assert.Equal(2, chat.connectedUsers.Count(user => user.userId == "2" && user.blocked));
        server.Hear(Chat.USER_LEFT, Who("bob", "2"));
        Assert.DoesNotContain(chat.connectedUsers, user => user.userId == "2");
    }

    [Fact]
    public void A_message_is_stamped_by_the_games_clock_as_the_language_writes_a_time_of_day()
    {
        var (game, _, server) = Signed();
        using var _ = game;
        var now = Clock.UtcNow;
        // Moves the clock to 15:04:05 on the next day whatever the hour at the start: the target
        // minus now is always a step forward.
        game.Calendar.Advance(now.Date.AddDays(1).AddHours(15).AddMinutes(4).AddSeconds(5) - now);
        Localisation.Language = "zh-CN";

        server.Hear(Chat.GENERAL, new { userId = "2", content = "tea time" });
        game.Step();
        Assert.True(game.Shows("15:04:05"), string.Join(" | ", UiQuery.Texts()));

        // The message is already on screen, so its stamp must be written anew, from 15:04:05 to
        // 03:04:05 PM, and not only on later messages.
        Localisation.Language = Localisation.English;
        game.Step();
        Assert.True(game.Shows("03:04:05 PM") && !game.Shows("15:04:05"), string.Join(" | ", UiQuery.Texts()));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_chat_tab_lies_on_nothing_that_the_menus_show(int width, int height)
    {
        var (game, _, _) = Signed();
        using var _ = game;
        Screen.Resize(width, height);

        KeepsClear(game.Settle(), "the main menu");
        KeepsClear(game.Click("Menu/Create").Settle(), "my levels", UiQuery.Find("Boat")!);
        KeepsClear(game.Click("Slot1").Settle(), "an island's bubble", UiQuery.Find("Boat")!);
        game.Press(Key.Escape).Settle().Click("Back").Settle().Click("Menu/Learn").Settle();
        // The missions come in after the menu opens, so Mission1 can be clicked only once the list
        // is filled.
        game.WaitUntil(() => LearnMenuManager.Instance!.missions.Count > 0).Settle();
        KeepsClear(game.Click("Mission1").Settle(), "a mission's bubble", LearnMenuManager.Instance!.bulleMissionPanel!.UiRect!);
    }

    /// <summary>Neither a control that shows nor the given scenery meets the tab; a dim that closes a bubble lies under all.</summary>
    static void KeepsClear(Journey game, string screen, params UiRect[] scenery)
    {
        var tab = UiQuery.Find("ChatToggle")!.ScreenRect;
        var canvas = ChatDisplayer.Instance.SceneObject.Get<Canvas>()!;
        // The tab's rectangle is read first, then the chat's canvas is turned off so that the
        // chat's own controls are not counted as lying under the tab.
        canvas.Enabled = false;
        // Controls as wide as the screen are left out, since the dim behind a bubble would meet
        // the tab everywhere.
        var shown = Control.Live.Where(control => control.IsReachable && control.IsInView)
            .Select(control => control.UiRect).Where(rect => rect.ScreenRect.Width < Screen.Width);
        var covered = shown.Concat(scenery)
            .Where(rect => rect.ScreenRect.Overlaps(tab)).Select(rect => rect.SceneObject.Name).ToList();
        // Turned on again before the assertion, so a failed check leaves the window as it was too.
        canvas.Enabled = true;

        Assert.True(covered.Count == 0, $"On {screen} the chat's tab lies on {string.Join(", ", covered)}");
    }

    static string Greeting() =>
        Localisation.Translate("Chat/Info/SayHello") + ",\n" + Localisation.Translate("Chat/Info/TypeHelpString");

    /// <summary>
    /// Writes the line into the field and commits it, without single key presses. Each call clicks
    /// the tab, so a second call closes the panel that the first one opened; the line is still
    /// handled, because the field is set directly.
    /// </summary>
    static void Type(Journey game, string line)
    {
        game.Click("ChatToggle").Wait(0.3f);
        var input = ChatDisplayer.Instance.input;
        input.Text = line;
        input.Commit();
        game.Step();
    }
}
