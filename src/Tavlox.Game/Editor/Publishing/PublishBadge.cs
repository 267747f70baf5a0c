namespace Tavlox.Editor;

/// <summary>Says whether the level is published, and whether it has changed since.</summary>
public sealed class PublishBadge : Component
{
    public enum Status { Draft, Published, Changed }

    static readonly (string Term, string Icon, Color Colour)[] Looks =
    [
        ("EditorNotPublished", "edit", Theme.Lilac),
        ("EditorIsPublished", "check", Theme.Leaf),
        ("EditorChangedSince", "warning", Theme.Peach),
    ];

    public Status Shown { get; private set; }

    public static SceneObject Build() =>
        Ui.Row(Theme.SmallGap, Theme.Icon("edit", 16), Ui.Term("", 13).Bold().SingleLine()).Padded(Theme.Gap, 6)
            .Surface(Theme.Lilac, Theme.Round, 2.5f).Blocking(false).Named("PublishFeedBack").With(new PublishBadge());

    public void Show(Status status)
    {
        var look = Looks[(int)(Shown = status)];
        SceneObject.Tint(look.Colour);
        GetInChildren<Image>(includeInactive: true)!.Sprite = Theme.IconSprite(look.Icon);
        GetInChildren<Label>(includeInactive: true)!.Term = look.Term;
    }
}
