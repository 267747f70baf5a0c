using Tavlox.Editor;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// Keeps the guide's words beside an open code panel rather than over its tabs and program, where the steps send the
/// player, whenever the screen has room for them there.
/// </summary>
sealed class SpeechClearance : Component
{
    const float MarginPixels = 8;

    public DialogBubble? bubble;

    protected override void OnLateUpdate()
    {
        if (bubble is not { Exists: true, Popup.Active: true } speaking
            || GuiEditManager.Instance?.inspectorPanel is not { ActiveInTree: true, UiRect: { } panel })
            return;

        var (words, code) = (speaking.Popup.UiRect!.ScreenRect, panel.ScreenRect);
        var overlap = words.Right + MarginPixels - code.X;
        if (!words.Overlaps(code) || words.X - overlap < MarginPixels || Canvas.ScreenScale <= 0)
            return;

        speaking.Popup.UiRect!.AnchoredPosition -= new Vector2(overlap / Canvas.ScreenScale, 0);
    }
}
