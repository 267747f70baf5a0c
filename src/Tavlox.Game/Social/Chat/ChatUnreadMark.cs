namespace Tavlox.Social;

/// <summary>The mark on the chat's tab: how many messages came while the chat was closed.</summary>
public sealed class ChatUnreadMark : Component
{
    const int MostShown = 99;

    public SceneObject mark = null!;
    public Label count = null!;

    int shown = -1;

    /// <summary>Puts the mark in a corner of a button.</summary>
    public static SceneObject On(SceneObject button)
    {
        var unread = new ChatUnreadMark();
        return button.Containing(
                Ui.Row(0, Ui.Text("", Theme.CaptionSize).Bold().SingleLine().Tint(Theme.Cream)).Centred()
                    .Padded(new Insets(7, 2, 7, 2)).MinSize(24, 24).Surface(Theme.Berry, Theme.Round, Theme.OutlineWidth)
                    .At(Anchor.TopRight, 8, 8).Named("ChatUnread").As(out unread.mark))
            .With(unread);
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
}
