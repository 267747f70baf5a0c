namespace Tavlox.Menus;

/// <summary>A handful of pictures that fly out of an element of a screen and shrink away.</summary>
public static class UiBurst
{
    const float Seconds = 0.7f;

    /// <param name="reach">How far they go, in pixels of the design.</param>
    /// <param name="behind">
    /// An element that holds <paramref name="element"/>: the pictures fly under all that it holds, so that a number being
    /// celebrated stays readable.
    /// </param>
    public static void From(SceneObject element, string sprite, int count, float size, float reach, SceneObject? behind = null)
    {
        var (holder, start) = behind is null ? (element, Vector2.Zero) : (behind, CentreIn(element, behind));
        for (var i = 0; i < count; i++)
        {
            var bit = Ui.Image(sprite).Size(size).At(Anchor.Centre);
            bit.SetParent(holder, keepWorldPlacement: false);
            if (behind is not null)
                bit.MoveToFirst();

            var (angle, rect) = (MathF.Tau * (i + Rng.Value / 2) / count, bit.UiRect!);
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * Rng.Range(0.7f, 1f);
            rect.AnchoredPosition = start;
            Tween.Value(bit, 0, 1, Seconds, progress => rect.AnchoredPosition = start + end * progress).Eased(Ease.OutCubic);
            Tween.Scale(bit, Vector3.Zero, Seconds).Eased(Ease.InCubic).Then(bit.Destroy);
        }
    }

    static Vector2 CentreIn(SceneObject element, SceneObject holder) =>
        element.UiRect!.RectIn(holder.UiRect!).Center - holder.UiRect!.Rect.Center;
}
