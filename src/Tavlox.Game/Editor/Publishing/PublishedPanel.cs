using Tavlox.Core;

namespace Tavlox.Editor;

/// <summary>Congratulates the maker of a level that has just been published, and offers its link.</summary>
public sealed class PublishedPanel : Component
{
    public const string Name = "PublishGame";

    // The panel is tall, and the toast that the link raises must not hide the button beneath it.
    static readonly Vector3 ClearOfTheToast = new(0, 64, 0);

    public SceneObject closeButton = null!;

    Label linkButton = null!;
    Image picture = null!;

    public static SceneObject Build()
    {
        var panel = new PublishedPanel();
        return MovePanel.Build(Name, Theme.Popup("EditorPublishedTitle", null,
            Ui.Stack(Ui.Image((Sprite?)null, ImageMode.Stretched).Size(510, 270).As(out panel.picture))
                .Padded(5).Surface(Theme.Ink, 7),
            Theme.Body("EditorPublishedHint").Centred(),
            Theme.Button("", panel.Share, "link").Tint(Theme.River).FontSize(13).Named("ShareLink").As(out panel.linkButton),
            Theme.Button("EditorDone", panel.Close).Primary().As(out panel.closeButton)).Width(560)).With(panel);
    }

    public void Show(int publishedId)
    {
        linkButton.Text = MiscTools.buildShareLink(publishedId);
        picture.Sprite = LevelThumbnail.Load();
        Require<MovePanel>().SetTargetPos(ClearOfTheToast);
    }

    void Close() => Require<MovePanel>().closePanel();

    void Share()
    {
        Shell.Current.SendEvent("Share", "ShareLevel", new() { ["source"] = "LevelPublished" });
        MiscTools.shareLevel(linkButton.Text, "JustPublishedLevel");
    }
}
