using Tavlox.Level;

namespace Tavlox.Social;

public sealed partial class ChatDisplayer
{
    /// <summary>Above every menu, but under every popup: the shop and its like cover the chat.</summary>
    const int SortingOrder = -1;
    const float PanelWidth = 440, Margin = 16;

    /// <summary>How far the tab stands above the panel's foot, clear of the gamepad's hints along the screen's bottom.</summary>
    const float TabLift = 56;

    /// <summary>The chat and its window, which live as long as the player is signed in, whatever the scene.</summary>
    public static SceneObject Build()
    {
        var field = new ChatInputField { MaxLength = ChatLimits.MaxMessageLength };
        var window = new ChatDisplayer { input = field };
        return Ui.Canvas("Chat", SortingLayerNames.Popup, SortingOrder,
                Theme.Panel("ChatPanel",
                        Ui.Row(Theme.SmallGap,
                            Theme.Icon("chat", 28),
                            Theme.PanelTitle("Chat/Title").Grow(),
                            Theme.FlatButton("close", window.Close).Named("ChatClose")),
                        ChatPlayersList.Build().As(out window.players),
                        Ui.ScrollColumn(Theme.SmallGap).Grow().As(out window.rowsView),
                        Ui.Row(Theme.SmallGap,
                            Theme.Field(field, "Chat/Placeholder").Grow().Default(),
                            Theme.IconButton("forward", window.SendTyped).Named("ChatSend")),
                        MessageOptions.Build().At(Anchor.Centre).As(out window.messageOptions),
                        ChatUnreadMark.On(Theme.IconButton("chat", null, 56)).Anchors(new Vector2(1, 0), new Vector2(1, 0), Vector2.Zero)
                            .Set<UiRect>(rect => rect.AnchoredPosition = new Vector2(0, TabLift))
                            .Named("ChatToggle").As(out window.toggleBtnTransform))
                    .Anchors(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Width(PanelWidth)
                    .Set<UiRect>(rect => rect.OffsetMin = new Vector2(rect.OffsetMin.X, Margin))
                    .As(out window.panel))
            .With(new Chat(), window)
            .Named(nameof(ChatDisplayer));
    }
}
