using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// Points the guide's words at the guide. The level's shared popup has no tail of its own, so while the guide speaks in
/// it one hangs from the edge that faces the guide, slid along it as near the guide as it can.
/// </summary>
sealed class SpeechTail : Component
{
    // In pixels of the design: the tail's size, how near a corner it may come, and where its middle lies beyond each
    // edge, so that its base covers the edge's outline, and the lip beneath the words on the bottom one.
    static readonly Vector2 Size = new(32, 24);
    const float CornerInset = 36, BeyondBottom = 6, BeyondTop = 9;

    public DialogBubble? bubble;
    SceneObject? tail;

    SceneObject Guide => SceneObject.Find("Guide") ?? SceneObject;

    public static void Hang(SceneObject guide, DialogBubble bubble) => guide.GetOrAdd<SpeechTail>().bubble = bubble;

    /// <summary>Takes the tail off, for the popup goes back to the level's own dialogs.</summary>
    public void Remove()
    {
        if (tail.Exists)
            tail.Destroy();
        (tail, bubble) = (null, null);
    }

    protected override void OnLateUpdate()
    {
        if (bubble is not { Exists: true, Popup: { Active: true, UiRect: { } popup } } || !Guide.ActiveInTree
            || Guide.UiRect is not { } guide || Canvas.ScreenScale <= 0)
        {
            tail?.Active = false;
            return;
        }

        tail ??= Ui.Image("hud/play:tail").Size(Size.X, Size.Y).Blocking(false).Clone(popup.SceneObject).Named("GuideTail");
        tail.Active = true;
        Point(tail.UiRect!, popup.ScreenRect, guide.ScreenRect.Center);
    }

    // On the bottom edge for a guide below the words, else on the top one, turned over; along it, as near the guide as
    // the corners allow.
    static void Point(UiRect tail, Rect words, Vector2 guide)
    {
        var below = guide.Y < words.Center.Y;
        var edge = below ? Anchor.Bottom : Anchor.Top;
        var reach = Math.Max(0, words.Width / 2 - CornerInset * Canvas.ScreenScale);
        var along = Maths.Clamp(guide.X - words.Center.X, -reach, reach);
        tail.IgnoreLayout = true;
        tail.SetAnchors(edge, edge);
        tail.AnchoredPosition = new Vector2(along / Canvas.ScreenScale, below ? -BeyondBottom : BeyondTop);
        tail.Transform.LocalScale = new Vector3(1, below ? 1 : -1, 1);
    }
}
