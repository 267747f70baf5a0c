/*
 * Build assembles a bin that starts invisible and lets the pointer through, and Fade then tweens
 * it in or out from whatever alpha it has reached. Each step passes through SetAlpha, which keeps
 * visibility and pointer blocking in step, while hovering only scales the icon.
 */
namespace Tavlox.Blocks;

/// <summary>The bin that fades in over the palette while a block is carried.</summary>
public sealed class CodeTrash : Component, IHoverListener
{
    const float FadeSeconds = 0.3f, LeastSolidAlpha = 0.05f, HoverScale = 1.25f;

    CanvasGroup group = null!;
    SceneObject icon = null!;

    public static SceneObject Build()
    {
        var trash = new CodeTrash();
        return Ui.Column(Theme.Gap,
                Theme.Badge("delete", Theme.Berry, 76).As(out trash.icon),
                Ui.Term("code_trash", Theme.ButtonSize).Bold().Centred())
            .Centred().Padded(Theme.Gap).Surface(Theme.Deep.WithAlpha(0.88f), Theme.ButtonRadius).Stretch()
            .With(trash, trash.group = new CanvasGroup { Alpha = 0, BlocksPointer = false }).Named("Trash");
    }

    public void Fade(bool shown) =>
        Tween.Value(this, group.Alpha, shown ? 1 : 0, FadeSeconds, SetAlpha, nameof(group.Alpha)).Eased(Ease.OutBack);

    public void OnPointerEnter(PointerEvent pointer) =>
        Tween.Scale(icon, Vector3.One * HoverScale, FadeSeconds).Eased(Ease.OutBack);

    public void OnPointerExit(PointerEvent pointer) => Tween.Scale(icon, Vector3.One, FadeSeconds).Eased(Ease.OutBack);

    /// <summary>
    /// Pointer blocking needs a carried block as well as enough alpha, so a bin still fading out at
    /// 0.5 blocks nothing once the drag is over.
    /// </summary>
    void SetAlpha(float alpha) =>
        (group.Alpha, group.BlocksPointer) = (alpha, alpha >= LeastSolidAlpha && BlockDrag.Current is not null);
}
