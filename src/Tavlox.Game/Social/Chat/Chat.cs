using Tavlox.Api;
using Tavlox.App;

namespace Tavlox.Social;

/// <summary>
/// The client of the players' chat: one connection to the game's server, the players who are in the chat, and the
/// messages of the global channel and the whispers, raised as events for the chat window beside it.
/// </summary>
public sealed partial class Chat : Component
{
    public const string GENERAL = "general", DIRECT_MSG = "direct_message", USER_JOINED = "user_joined";
    public const string USER_LEFT = "user_left", ASK_CLIENTS_INFO = "ask_clients_info", GET_CLIENTS_INFO = "get_clients_info";
    public const int MIN_REPORTS_TO_BE_BAN = 100;

    public delegate void Ready();
    public delegate void UserEvent(ChatUser user);
    public delegate void ChatMessageEvent(ChatUser user, string content);

    /// <summary>Makes the connection; tests give one of their own, and put <see cref="Connected"/> back.</summary>
    public static Func<Uri, string, IChatConnection> Connect { get; set; } = Connected;

    public List<ChatUser> connectedUsers = [];

    /// <summary>Grows whenever the players of <see cref="connectedUsers"/> or their blocks change.</summary>
    public int Changes { get; private set; }

    ChatUser _self, _invalidUser;

    // Blocks are kept by id for the chat's life, so that leaving and coming back does not lift one.
    readonly HashSet<string> blockedIds = [];
    bool replaceListOnAnswer;

    public event Ready? event_Ready;
    public event UserEvent? event_BlockUser, event_ReportUser, event_UserJoined, event_UserLeft;
    public event ChatMessageEvent? event_GeneralMessage, event_DirectMessage;

    /// <summary>A whisper of the player's own came back from the server: with the player it went to.</summary>
    public event ChatMessageEvent? event_WhisperSent;

    public IChatConnection? Manager { get; private set; }

    public ChatUser self
    {
        get
        {
            if (string.IsNullOrEmpty(_self.username))
                _self = new(Main.UserData.username ?? "", Main.UserData.iD ?? "", false);
            return _self;
        }
    }

    public ChatUser invalidUser => _invalidUser;

    /// <summary>True once the player was found to be barred from the chat: nothing reaches the server.</summary>
    public bool IsBanned { get; private set; }

    public static string Address => UriFactory.getBaseURL() + "/socket.io/";

    protected override void OnCreate()
    {
        connectedUsers = [];
        _invalidUser = new("", "-1", true);
        Log.Info("======== Init Chat =============");
        ApiConnection.OnDataLoaded += InitializeChatConnections;
    }

    protected override void OnUpdate() => Manager?.Deliver();

    protected override void OnDestroy()
    {
        ApiConnection.OnDataLoaded -= InitializeChatConnections;
        ExitChat();
    }

    public void SendMessageInGeneral(string generalMessage) =>
        Manager?.Emit(GENERAL, new { username = Main.UserData.username, userId = Main.UserData.iD, content = generalMessage });

    public void SendDirectMessage(ChatUser sendTo, string directMessage) => Manager?.Emit(DIRECT_MSG, new
    {
        username = Main.UserData.username,
        userId = Main.UserData.iD,
        to = sendTo.userId,
        content = directMessage,
    });

    public void ReportUser(ChatUser user)
    {
        Log.Info("report user : " + user.userId);
        event_ReportUser?.Invoke(user);
    }

    public void BlockUser(ChatUser user)
    {
        blockedIds.Add(user.userId);
        for (var i = 0; i < connectedUsers.Count; i++)
        {
            if (connectedUsers[i].userId == user.userId)
                connectedUsers[i] = connectedUsers[i] with { blocked = true };
        }
        Changes++;
        event_BlockUser?.Invoke(user with { blocked = true });
    }

    public ChatUser getChatUserById(string? userId) => First(user => user.userId == userId);

    public ChatUser getFirstChatUserByName(string? username) => First(user => user.username == username);

    public bool isUserBlocked(string? userId) => getChatUserById(userId).blocked;

    /// <summary>Says goodbye and closes the connection; the chat stays quiet afterwards.</summary>
    public void ExitChat()
    {
        if (Manager is not { } connection)
            return;

        connection.Emit(USER_LEFT, new { username = Main.UserData.username, userId = Main.UserData.iD });
        connectedUsers.Clear();
        Changes++;
        connection.OffAll();
        connection.Close();
        Manager = null;
    }

    public static IChatConnection Connected(Uri server, string token) => new ChatConnection(server, token);

    ChatUser First(Predicate<ChatUser> matches) => connectedUsers.FindIndex(matches) is >= 0 and var at ? connectedUsers[at] : _invalidUser;

    void InitializeChatConnections()
    {
        event_Ready?.Invoke();
        connectUserToChat();
        ApiConnection.OnDataLoaded -= InitializeChatConnections;
    }

    void connectUserToChat()
    {
        var warnings = Main.UserData.profile.warningChat;
        Log.Info("Try to connect, reports = " + warnings);
        if (warnings >= MIN_REPORTS_TO_BE_BAN)
        {
            IsBanned = true;
            Log.Info("Couln't connect to chat since you were ban from it");
            return;
        }

        _self = new(Main.UserData.username ?? "", Main.UserData.iD ?? "", false);
        Manager = Connect(new Uri(Address), Main.UserData.token ?? "");
        Listen(Manager);
        Manager.Open();
        Announce();
    }

    void Announce()
    {
        Manager?.Emit(USER_JOINED, new { username = Main.UserData.username, userId = Main.UserData.iD });
        Manager?.Emit(ASK_CLIENTS_INFO);
    }

    void Listen(IChatConnection connection)
    {
        connection.On(GENERAL, OnGeneral);
        connection.On(DIRECT_MSG, OnDirect);
        connection.On(USER_JOINED, OnUserJoined);
        connection.On(USER_LEFT, OnUserLeft);
        connection.On(GET_CLIENTS_INFO, OnClientsInfo);
        connection.Failed += error => Log.Warning(string.Format("Error: {0}", error));
        connection.Opened += reconnected =>
        {
            if (!reconnected)
                return;

            // Whoever left while the connection was down was never announced: the server's next list replaces ours. Until
            // it comes, lines kept by others while the server was away still find their senders in the old one.
            replaceListOnAnswer = true;
            Announce();
        };
    }
}
