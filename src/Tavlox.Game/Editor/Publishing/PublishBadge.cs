namespace Tavlox.Editor;

/// <summary>
/// Says whether the level is published, and whether it has changed since. Something that must stand over the badge's
/// place, such as an arrow pointing at Publish above it, has the badge slide aside along its row while it lasts.
/// </summary>
public sealed class PublishBadge : Component
{
    public enum Status { Draft, Published, Changed }

    // Between the badge and what it steps aside for, in units of the screen's layout; how fast it slides, in units a second.
    const float ClearGap = 8, SlideSpeed = 1500;

    static readonly (string Term, string Icon, Color Colour)[] Looks =
    [
        ("EditorNotPublished", "edit", Theme.Lilac),
        ("EditorIsPublished", "check", Theme.Leaf),
        ("EditorChangedSince", "warning", Theme.Peach),
    ];

    public Status Shown { get; private set; }

    Vector2? home;
    Rect clearOf;
    int? clearOfFrame;
    float shift;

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

    /// <summary>Keeps the badge clear of a part of the screen, given in pixels, for this frame and the next.</summary>
    public void KeepClearOf(Rect area) => (clearOf, clearOfFrame) = (area, Time.Frame);

    protected override void OnLateUpdate()
    {
        var rect = SceneObject.UiRect!;
        home ??= rect.AnchoredPosition;
        var wanted = Time.Frame - clearOfFrame <= 1 ? ShiftClear(rect) : 0;
        if (wanted == shift)
            return;

        shift = Maths.MoveTowards(shift, wanted, SlideSpeed * Time.UnscaledDelta);
        rect.AnchoredPosition = home.Value + new Vector2(shift, 0);
    }

    // How far left of its own place the badge goes to leave the area clear; nowhere if it would leave the screen.
    float ShiftClear(UiRect rect)
    {
        var now = rect.ScreenRect;
        if (now.Width <= 0 || rect.Width <= 0)
            return 0;

        var unit = now.Width / rect.Width;
        var box = now with { X = now.X - shift * unit };
        var area = clearOf.Grown(ClearGap * unit);
        var step = area.Left - box.Right;
        return box.Overlaps(area) && box.Left + step >= 0 ? step / unit : 0;
    }
}
