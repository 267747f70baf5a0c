using System.Globalization;

namespace Tavlox.Social;

/// <summary>A row of the chat: who said it, when, and what, in the colour of the global channel or of a whisper.</summary>
public sealed class ChatMessage : Component
{
    public const string TemplatePath = "Chat/Message";

    public enum Type { NORMAL, DIRECT }

    public Button messageOptions = null!;
    public Label text_userName = null!, text_timeStamp = null!, text_Message = null!;
    public Color color_Normal = Theme.Ink, color_DirectMessages = Theme.Violet;
    public Chat.ChatUser user;
    public string message = "";
    public DateTime time;
    public Type type;

    /// <summary>For a whisper of the player's own, the player it went to.</summary>
    public Chat.ChatUser? whisperedTo;

    /// <summary>The row's background, lilac for a whisper.</summary>
    public RoundedBox background = null!;

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var row = new ChatMessage();
        return Ui.Column(2,
                Ui.Row(Theme.SmallGap,
                    Ui.Text("", Theme.BodySize).Bold().SingleLine().Grow().As(out row.text_userName),
                    Ui.Text("", Theme.CaptionSize).SingleLine().Tint(Theme.Slate).As(out row.text_timeStamp)),
                Ui.Text("").As(out row.text_Message))
            .Padded(new Insets(12, 8, 12, 8)).Surface(Theme.Cream, Theme.InputRadius).As(out row.background)
            .OnClick(row.ClickedOnMessage).As(out row.messageOptions).With(row).Named("ChatMessage");
    }

    public void Initialize(Chat.ChatUser user, string message, Type type)
    {
        (this.user, this.message, this.type, time) = (user, message, type, Clock.Now);
        text_Message.Text = message;
        Reword();

        var colour = type == Type.DIRECT ? color_DirectMessages : color_Normal;
        (text_userName.Color, text_Message.Color) = (colour, colour);
        if (type == Type.DIRECT)
            background.Color = Theme.Lilac;

        // The player's own rows have no menu.
        messageOptions.Interactable = user.userId != ChatDisplayer.Instance.chat.self.userId;
    }

    /// <summary>A whisper of the player's own, headed with whom it went to.</summary>
    public void InitializeSent(Chat.ChatUser self, Chat.ChatUser to, string message)
    {
        whisperedTo = to;
        Initialize(self, message, Type.DIRECT);
    }

    /// <summary>
    /// Writes the heading in the chosen language, and the time as the language writes a time of day: English with a
    /// day-half, most others on 24 hours.
    /// </summary>
    public void Reword()
    {
        text_userName.Text = whisperedTo is { } to ? Localisation.Translate("Chat/WhisperedTo") + " " + to.username + " :"
            : (type == Type.DIRECT ? ">> " : "") + user.username + " :";
        text_timeStamp.Text = time.ToString(Localisation.Translate("Chat/TimeFormat"), CultureInfo.InvariantCulture);
    }

    public void ClickedOnMessage()
    {
        if (messageOptions.Interactable)
            ChatDisplayer.Instance.messageOptions.Initialize(this);
    }
}
