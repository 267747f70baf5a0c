/*
 * Builds the overlay for framing the thumbnail, inactive at first. Its opening comes from
 * LevelThumbnail.Framed, the same share of the screen that Take cuts out, so what is framed
 * matches the picture.
 */
namespace Tavlox.Editor;

/// <summary>Darkens what the thumbnail will leave out, and carries the button that takes it.</summary>
public static class ScreenshotFrame
{
    public const string TakeButton = "EditorTakePicture";

    public static SceneObject Build()
    {
        // Framed (0.85, 0.8) gives min (0.075, 0.1) and max (0.925, 0.9).
        Vector2 min = (Vector2.One - LevelThumbnail.Framed) / 2, max = Vector2.One - min;
        // The side strips stop at min.Y and max.Y, since overlapping translucent shades would
        // darken the corners twice.
        return Ui.Layer("Screenshot",
            Shade((0, 0), (1, min.Y)),
            Shade((0, max.Y), (1, 1)),
            Shade((0, min.Y), (min.X, max.Y)),
            Shade((max.X, min.Y), (1, max.Y)),
            Ui.Box(Color.Clear, 4, 4).Set<RoundedBox>(box => box.OutlineColor = Theme.Cream).Blocking(false)
                .Anchors(min, max, Anchor.Centre),
            Theme.PanelTitle("EditorFrameHint").Tint(Theme.Cream).At(Anchor.Top, 0, -22),
            Ui.Row(Theme.Gap,
                Theme.Button("Cancel", LevelEditor.StopState).Audible(),
                Theme.Button(TakeButton, LevelEditor.ScreenshotTake, "camera").Primary()).At(Anchor.Bottom, 0, 12)).Inactive();
    }

    static SceneObject Shade(Vector2 min, Vector2 max) => Ui.Fill(Theme.Deep.WithAlpha(0.75f)).Anchors(min, max, Anchor.Centre);
}
