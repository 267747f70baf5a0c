using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The chat window: a panel that slides in from the left edge on its tab, the rows of what was said, one input line
/// with a few slash commands, and a menu on other players' messages. It sits beside the <see cref="Chat"/> it shows.
/// </summary>
public sealed partial class ChatDisplayer : Singleton<ChatDisplayer>
{
    // A full swing of the pivot takes a fifth of a second.
    const float SlideSpeed = 5, SlideDoneDistance = 0.01f;

    public ChatInputField input = null!;
    public SceneObject GlobalChatTransform = null!;
    public UiRect toggleBtnTransform = null!, panel = null!;
    public MessageOptions messageOptions = null!;
    public ScrollView rowsView = null!;
    public ChatPlayersList players = null!;
    public string messagePrefab = ChatMessage.TemplatePath, messageInfoPrefab = ChatMessageInfo.TemplatePath;
    public Chat chat = null!;
    public Button btn_Toggle = null!;
    public bool opened;

    Routine? sliding;
    Action? closing;
    int situationsWhenOpened, closedAtFrame = -1;

    /// <summary>Other players' messages that came while the panel was closed.</summary>
    public int Unread { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        GlobalChatTransform = rowsView.Content.SceneObject;
        input.SetSilently("");
        input.Submitted += Submit;
        // Escape in the field is Escape on the panel: one press closes it.
        input.EditEnded += _ =>
        {
            if (Input.Down(Key.Escape))
                Close();
        };
        chat = Require<Chat>();
        chat.event_Ready += BindListeners;
        panel.OffsetMax = new Vector2(panel.OffsetMax.X, 0);
        // Outside the panel's edge, at its foot: halfway up, the tab would lie on the menus' cards, boats and bubbles.
        toggleBtnTransform.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
        toggleBtnTransform.Pivot = Vector2.Zero;
        panel.Pivot = opened ? Vector2.Zero : new Vector2(1, 0);
        btn_Toggle = toggleBtnTransform.Require<Button>();
        AddInfo(() => Localisation.Translate("Chat/Info/SayHello") + ",\n" + Localisation.Translate("Chat/Info/TypeHelpString"),
            ChatMessageInfo.Type.INFO);
        Localisation.LanguageChanged += Reword;
    }

    protected override void OnDestroy()
    {
        Localisation.LanguageChanged -= Reword;
        if (ControllerSystem.Current is { } navigation && navigation.overlayBack == closing)
            navigation.overlayBack = null;
    }

    protected override void OnUpdate()
    {
        SceneObject.Get<Canvas>()!.Enabled = IsShown;
        KeepToNavigation();
    }

    /// <summary>The window shows in the menus of a signed-in player.</summary>
    static bool IsShown => ApiConnection.dataLoaded && MenuScene.IsActive;

    /// <summary>
    /// The tab's action. An opened panel takes the keyboard, as the main menu's button does: left on the menu behind,
    /// the keys would type nothing and Enter would press a button the panel hides.
    /// </summary>
    public void ToggleState()
    {
        MenuSounds.Click();
        Turn();
        KeepToNavigation();
    }

    /// <summary>The panel's close control, and Escape or Back while it is in front.</summary>
    public void Close()
    {
        if (opened)
            ToggleState();
    }

    /// <summary>Sends the line, on Enter or by the arrow, and keeps the field ready for the next one.</summary>
    public void Submit(string text)
    {
        clickedSendMessage();
        input.BeginEdit();
    }

    void SendTyped() => Submit(input.Text);

    public void clickedSendMessage()
    {
        var text = input.Text;
        if (text.ToLowerInvariant().StartsWith('/') || text.StartsWith('@'))
            parseCommand(text);
        else if (text.Length > 0)
            chat.SendMessageInGeneral(text);
        else
            return;
        input.Text = "";
    }

    public void SendDirectMessage(Chat.ChatUser sendTo, string msg) => chat.SendDirectMessage(sendTo, msg);

    public void OnGeneralMessage(Chat.ChatUser from, string content) => AddMessage(from, content, ChatMessage.Type.NORMAL);

    public void OnDirectMessage(Chat.ChatUser from, string content) => AddMessage(from, content, ChatMessage.Type.DIRECT);

    /// <summary>A whisper that the player sent, as the server sends it back, headed with whom it went to.</summary>
    public void OnWhisperSent(Chat.ChatUser to, string content)
    {
        var row = Templates.Require(messagePrefab).Clone(GlobalChatTransform);
        row.Require<ChatMessage>().InitializeSent(chat.self, to, content);
        Arrived();
    }

    public void OnBlockUser(Chat.ChatUser user) =>
        AddInfo(() => user.username + " " + Localisation.Translate("Chat/Info/UserBlocked"), ChatMessageInfo.Type.WARNING);

    public void OnReportUser(Chat.ChatUser user) =>
        AddInfo(() => user.username + " " + Localisation.Translate("Chat/Info/UserReported"), ChatMessageInfo.Type.WARNING);

    public void OnUserJoined(Chat.ChatUser user) =>
        AddInfo(() => user.username + " " + Localisation.Translate("Chat/Info/UserJoined"), ChatMessageInfo.Type.INFO);

    void BindListeners()
    {
        chat.event_BlockUser += OnBlockUser;
        chat.event_ReportUser += OnReportUser;
        chat.event_UserJoined += OnUserJoined;
        chat.event_DirectMessage += OnDirectMessage;
        chat.event_GeneralMessage += OnGeneralMessage;
        chat.event_WhisperSent += OnWhisperSent;
        btn_Toggle.Action = ToggleState;
        players.Follow(chat);
    }

    void Turn()
    {
        opened = !opened;
        if (opened)
        {
            Unread = 0;
            situationsWhenOpened = ControllerSystem.Current?.navList.Count ?? 0;
            input.BeginEdit();
        }
        else
        {
            closedAtFrame = Time.Frame;
            input.EndEdit();
            if (UiFocus.Selected?.IsWithin(SceneObject) == true)
                UiFocus.Selected = null;
        }
        sliding?.Stop();
        sliding = StartRoutine(Slide());
    }

    /// <summary>
    /// Back and Escape close the open panel before they do anything to the screen behind it; what comes in front of the
    /// panel, such as the shop, closes it too. A section of the menus opened beside it leaves it open.
    /// </summary>
    void KeepToNavigation()
    {
        if (ControllerSystem.Current is not { } navigation)
            return;

        if (opened && (!IsShown || PopupManager.Top is not null || navigation.navList.Count > situationsWhenOpened))
            Turn();
        // Kept for a frame after closing, so that the Escape that closed it from its field is not the screen's too.
        closing ??= Close;
        if (opened || Time.Frame <= closedAtFrame + 1)
            navigation.overlayBack = closing;
        else if (navigation.overlayBack == closing)
            navigation.overlayBack = null;
    }

    IEnumerable<Wait> Slide()
    {
        var target = opened ? Vector2.Zero : new Vector2(1, 0);
        var start = panel.Pivot;
        var started = Time.UnscaledNow;
        var speed = SlideSpeed / Vector2.Distance(target, start);
        panel.Pivot = start;
        yield return Wait.EndOfFrame;
        while (Vector2.Distance(target, panel.Pivot) > SlideDoneDistance)
        {
            var t = speed * (Time.UnscaledNow - started);
            panel.Pivot = Vector2.Lerp(start, target, Math.Clamp(t * t, 0, 1));
            yield return Wait.EndOfFrame;
        }
        panel.Pivot = target;
    }

    void AddMessage(Chat.ChatUser from, string content, ChatMessage.Type type)
    {
        var row = Templates.Require(messagePrefab).Clone(GlobalChatTransform);
        row.Require<ChatMessage>().Initialize(from, content, type);
        if (!opened && from.userId != chat.self.userId)
            Unread++;
        Arrived();
    }

    void AddInfo(Func<string> wording, ChatMessageInfo.Type type)
    {
        var row = Templates.Require(messageInfoPrefab).Clone(GlobalChatTransform);
        row.Require<ChatMessageInfo>().Initialize(wording, type);
        Arrived();
    }

    // The window outlives a change of language in the settings, and its own lines are made of terms.
    void Reword()
    {
        foreach (var row in GlobalChatTransform.GetAllInChildren<ChatMessageInfo>(includeInactive: true))
            row.Reword();
        foreach (var row in GlobalChatTransform.GetAllInChildren<ChatMessage>(includeInactive: true))
            row.Reword();
    }

    void Arrived()
    {
        // The newest row is at the bottom; keep it in sight.
        rowsView.VerticalPosition = 0;
    }
}
