/*
 * Offers actions against one chosen player and passes them on to the chat window. The menu is
 * built inactive and its three buttons have no action; Initialize takes the player from a clicked
 * message, words and wires the buttons, and only then shows the menu. Reports and blocks go to the
 * window's Chat, while a whisper merely prepares the input line.
 */
namespace Tavlox.Social;

/// <summary>The menu on another player's message: whisper to them, report them, block them.</summary>
public sealed class MessageOptions : Component
{
    public Label text_username = null!, text_ReportUser = null!, text_BlockUser = null!;
    public Button btn_WhisperUser = null!, btn_ReportUser = null!, btn_BlockUser = null!;
    public ChatMessage? message;
    public Chat.ChatUser user;

    public static SceneObject Build()
    {
        var menu = new MessageOptions();
        return Ui.Column(Theme.SmallGap,
                Ui.Row(Theme.SmallGap,
                    Theme.Icon("user"),
                    Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().Grow().As(out menu.text_username),
                    Theme.FlatButton("close", () => menu.Show(false)).Named("CloseMessageOptions")),
                Theme.Button("Whisper", null, "mail").Named("WhisperUser").As(out menu.btn_WhisperUser),
                Theme.Button("Report", null, "flag").Named("ReportUser").As(out menu.btn_ReportUser),
                Theme.Button("Block", null, "lock").Danger().Named("BlockUser").As(out menu.btn_BlockUser))
            .Padded(new Insets(16, 12, 16, 16)).Width(300).Raised(Theme.Cream, Theme.CardRadius).Blocking()
            .With(menu).Named("MessageOptions").Inactive();
    }

    public void Initialize(ChatMessage message)
    {
        (this.message, user) = (message, message.user);
        text_username.Text = user.username;
        Caption(btn_ReportUser).Text = Localisation.Translate("Report") + " " + user.username;
        Caption(btn_BlockUser).Text = Localisation.Translate("Block") + " " + user.username;
        // The actions capture this local, so they stay with the player the menu was opened for
        // even if the user field is set afterwards.
        var who = user;
        btn_WhisperUser.Action = () => WhisperUser(who);
        btn_ReportUser.Action = () => ReportUser(who);
        btn_BlockUser.Action = () => BlockUser(who);
        (text_ReportUser, text_BlockUser) = (Caption(btn_ReportUser), Caption(btn_BlockUser));
        Show(true);
    }

    /// <summary>
    /// Works from its parameter and not the user field, because ChatPlayersList calls it directly,
    /// without Initialize.
    /// </summary>
    public void WhisperUser(Chat.ChatUser user)
    {
        var input = ChatDisplayer.Instance.input;
        input.Text = "@" + user.username + " ";
        input.BeginEdit();
        // Only sets a flag: the field moves its caret in a late update, once it has the focus, so
        // that the player types after the name.
        input.MoveToEnd();
        Show(false);
    }

    public void ReportUser(Chat.ChatUser user) => ChatDisplayer.Instance.chat.ReportUser(user);

    public void BlockUser(Chat.ChatUser user) => ChatDisplayer.Instance.chat.BlockUser(user);

    public void Show(bool state) => SceneObject.Active = state;

    /// <summary>
    /// Expects a label somewhere inside the button; the result is used without a null check.
    /// </summary>
    static Label Caption(Button button) => button.GetInChildren<Label>()!;
}
