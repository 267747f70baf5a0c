/*
 * Keeps a strip of player names, with their count, in step with the chat. Follow hands over the
 * chat, and until then OnUpdate does nothing. After that, OnUpdate rebuilds the whole strip
 * whenever the chat's Changes value differs from the one last drawn.
 */
namespace Tavlox.Social;

/// <summary>Who is in the chat, each player once; a click on a name starts a whisper to them.</summary>
public sealed class ChatPlayersList : Component
{
    public SceneObject names = null!;
    public Label count = null!;

    Chat? chat;
    /// <summary>
    /// The Changes value that the present names were built from.
    /// </summary>
    int shown = -1;

    public static SceneObject Build()
    {
        var list = new ChatPlayersList();
        return Ui.Column(Theme.SmallGap,
                Ui.Row(Theme.SmallGap,
                    Theme.Icon("users", 20),
                    Theme.Caption("Chat/Players").Bold(),
                    Ui.Text("", Theme.CaptionSize).Bold().As(out list.count)),
                Ui.Scroll(Ui.Row(Theme.SmallGap).Padded(new Insets(2, 2, 2, 2)).Named("Names").As(out list.names),
                    horizontal: true, vertical: false).Height(40))
            .With(list).Named("ChatPlayers");
    }

    public void Follow(Chat chat) => this.chat = chat;

    protected override void OnUpdate()
    {
        if (chat is null || chat.Changes == shown)
            return;

        shown = chat.Changes;
        // Loops over a copy of the list, as destroying a child can alter Children during the walk.
        foreach (var child in names.Children.ToList())
            child.DestroyNow();

        // Users are told apart by id, not by name: ids 7, 7 and 9 give two names and a count of 2,
        // with the first entry for 7 kept.
        var players = chat.connectedUsers.DistinctBy(user => user.userId).ToList();
        count.Text = players.Count.ToString();
        foreach (var player in players)
            names.Containing(Name(player));
    }

    /// <summary>
    /// The colour and the click's player are fixed when the name is built, so a change to blocked
    /// shows only at the next rebuild.
    /// </summary>
    static SceneObject Name(Chat.ChatUser player) =>
        Ui.Row(0, Ui.Text(player.username, Theme.CaptionSize).Bold().SingleLine())
            .Padded(new Insets(10, 4, 10, 4)).Surface(player.blocked ? Theme.Mist : Theme.Sky, Theme.Round)
            .OnClick(() => ChatDisplayer.Instance.messageOptions.WhisperUser(player)).Named("Player " + player.username);
}
