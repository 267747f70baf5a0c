using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The level's shared dialog popup as the adventure tutorial's guide speaks in it over the edit screen: at its own size
/// and above the dark of the steps. Leaving the editor puts it back for the level's own dialogs.
/// </summary>
sealed class SharedSpeech
{
    // Just above the guide, which stands above the dark.
    const int OverGuide = 8;

    readonly DialogBubble bubble;
    readonly Canvas canvas;
    readonly SceneObject guide;
    readonly string homeLayer;
    readonly int homeOrder;
    readonly Vector3 homeScale;

    SharedSpeech(DialogBubble bubble, Canvas canvas, SceneObject guide)
    {
        (this.bubble, this.canvas, this.guide) = (bubble, canvas, guide);
        (homeLayer, homeOrder, homeScale) = (canvas.SortingLayer, canvas.SortingOrder, bubble.Popup.Transform.LocalScale);
        (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayerNames.PopupSystem, OverGuide);
        bubble.Popup.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The shared popup raised over the edit screen, kept clear of the code panel by <paramref name="guide"/>.</summary>
    public static SharedSpeech? OverEditScreen(SceneObject guide)
    {
        if (LevelManager.Current?.DefaultDialogBubble is not { Exists: true } bubble || bubble.Get<Canvas>() is not { } canvas)
            return null;

        guide.GetOrAdd<SpeechClearance>().bubble = bubble;
        SpeechTail.Hang(guide, bubble);
        return new SharedSpeech(bubble, canvas, guide);
    }

    public bool IsLive => bubble.Exists;

    /// <summary>Moves the popup there once the frame's dialogs have placed it.</summary>
    public void PlaceAtEndOfFrame(Vector2 anchored) => canvas.StartRoutine(Place(anchored));

    IEnumerable<Wait> Place(Vector2 anchored)
    {
        yield return Wait.EndOfFrame;
        if (bubble.Exists)
            bubble.Popup.UiRect!.AnchoredPosition = anchored;
    }

    public void GoHome()
    {
        if (guide.Exists)
            guide.Get<SpeechTail>()?.Remove();
        if (!bubble.Exists)
            return;

        (canvas.SortingLayer, canvas.SortingOrder) = (homeLayer, homeOrder);
        bubble.Popup.Transform.LocalScale = homeScale;
    }
}
