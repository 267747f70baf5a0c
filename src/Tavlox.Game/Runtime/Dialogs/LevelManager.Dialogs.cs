using Tavlox.Core;
using Tavlox.Learning;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    const float UNSKIPPABLE_DURATION_FOR_TEXT = 1;

    // A program chooses how often it speaks and for how long.
    const int MaxBubbles = 40;

    public DialogBubble DefaultDialogBubble = null!;
    [Copied] readonly SceneObject MovableDialogBubblePrefab = Templates.Require(DialogLayouts.IndependentPath);

    /// <summary>Cleared by the start of any dialog and set by the end of any; the talk block waits on it.</summary>
    public bool DoneDrawText = true;

    readonly List<DialogBubble> dialogBubbles = [];

    public static bool IsSkipInputDetected(bool isFrozen, float startTime)
    {
        if (!isFrozen || Time.Now - startTime < UNSKIPPABLE_DURATION_FOR_TEXT || PopupPause.isPaused)
            return false;

        return MobileHelper.Instance.IsPlatformMobile()
            ? Input.Touches is [{ Phase: TouchPhase.Ended }, ..]
            : Input.ButtonDown("SkipDialog") || Input.Down(Key.MouseLeft);
    }

    /// <summary>
    /// Shows a text, or the picture named between two asterisks, in the shared popup or over its speaker. A text that is
    /// a term follows the language while it shows.
    /// </summary>
    public void DrawDialog(string inputText, string name, float duration, Vector3 offset, float minDuration,
        Sprite? thumbnail, bool isFrozen, bool independantPopup, Transform? entityStartingDialog, bool isTerm = false)
    {
        DoneDrawText = false;
        if (independantPopup && dialogBubbles.Count >= MaxBubbles)
            return;

        if (AdventureTutorialRuns || InMission)
            LessonsManager.instance?.NbTalk += 1;

        var bubble = independantPopup ? CreateNewDialogBubble(entityStartingDialog) : DefaultDialogBubble;
        bubble.Say(new DialogLine(inputText, name, thumbnail, duration, minDuration, Skippable: isFrozen, isTerm), offset);
    }

    internal void OnDialogEnded(DialogBubble bubble)
    {
        dialogBubbles.Remove(bubble);
        DoneDrawText = true;
    }

    DialogBubble CreateNewDialogBubble(Transform? speaker)
    {
        var bubble = MovableDialogBubblePrefab.Clone(speaker?.SceneObject.Parent).Require<DialogBubble>();
        bubble.EntityStartingDialog = speaker;
        dialogBubbles.Add(bubble);
        return bubble;
    }

    void CloseDialogs()
    {
        DefaultDialogBubble.Close();
        while (dialogBubbles is [.., var last])
            last.Close();
    }
}
