namespace Tavlox.Social;

/// <summary>The mark on the main menu's chat button: how many messages came while the chat was closed.</summary>
public sealed class ChatUnreadMark : Component
{
    const int MostShown = 99;

    public SceneObject mark = null!;
    public Label count = null!;

    int shown = -1;

    /// <summary>The main menu's button that opens the chat.</summary>
    public static SceneObject Button()
    {
        var unread = new ChatUnreadMark();
        return Theme.Button("Chat/Open", OpenChat, "chat").Containing(
                Ui.Row(0, Ui.Text("", Theme.CaptionSize).Bold().SingleLine().Tint(Theme.Cream)).Centred()
                    .Padded(new Insets(7, 2, 7, 2)).MinSize(24, 24).Surface(Theme.Berry, Theme.Round, Theme.OutlineWidth)
                    .At(Anchor.TopRight, 8, 8).Named("ChatUnread").As(out unread.mark))
            .With(unread).Named("ChatButton");
    }

    protected override void OnCreate() => count = mark.GetInChildren<Label>()!;

    protected override void OnUpdate()
    {
        var unread = ChatDisplayer.Current is { } window ? window.Unread : 0;
        if (unread == shown)
            return;

        shown = unread;
        mark.Active = unread > 0;
        count.Text = unread > MostShown ? MostShown + "+" : unread.ToString();
    }

    static void OpenChat() => ChatDisplayer.Current?.Open();
}
