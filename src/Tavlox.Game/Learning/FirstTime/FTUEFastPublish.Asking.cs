using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// The guide says in words what its arrow asks for, and asks only for what can be pressed: while a platform is still in
// hand the editor cannot start a test, so the arrow points at Done first and at Play once the test can start. The words
// stand clear of the arrow, and go with it once it is pressed.
// In a run the hero needs the ground and the gaps in view: what the guide says there stands at the head of the screen
// and goes by itself once read.
public sealed partial class FTUEFastPublish
{
    // How long a line spoken in a run stays once written out: a share of a second for each letter, and at least a while.
    const float ReadingSecondsPerLetter = 0.06f, LeastReadingSeconds = 2.5f;

    // The words that go with the arrow, where they stand, what that arrow points at, whether it has come up yet, as it
    // may come after a delay, and whether they wait out of sight for the player to come back to the editor.
    string? arrowWords;
    bool arrowWordsTop, arrowWordsPointed, arrowWordsAway;
    SceneObject? wordsFor;

    // What the guide last asked to press before the test, Done or Play; it asks again each time the bridge is built.
    SceneObject? askedBeforeTest;

    static SceneObject? DoneButton => Editor.SceneObject.FindDescendant("Deselect");

    void SayWithTheArrow(string term, SceneObject? target, bool top)
    {
        (arrowWords, arrowWordsTop, wordsFor, arrowWordsPointed, arrowWordsAway) = (Localisation.Translate(term), top, target, false, false);
        ShowArrowWords();
    }

    void ShowArrowWords()
    {
        spokenInPlay = LevelManager.State == LevelState.PlayTest;
        TutoSceneUtil.showArrowWords(arrowWords!, arrowWordsTop);
    }

    // Once the arrow's control is pressed, or the arrow points at something else, its words have done their work. A
    // player who leaves the editor for a test has chosen another way there, and the words would only hide the run: they
    // come back with the player, if the arrow still waits.
    void KeepWordsWithTheArrow()
    {
        if (arrowWords is null || TutoSceneUtil.Current is not { } overlay)
            return;

        var pointing = overlay.Aimed is { } aimed && aimed == wordsFor;
        arrowWordsPointed |= pointing;
        var speaking = overlay.Speaks && overlay.dialogMessage == arrowWords;
        if (LevelManager.State != LevelState.Edit)
            LeaveArrowWords(speaking, pointing);
        else if (arrowWordsAway)
            BringBackArrowWords(overlay, pointing);
        else if (!speaking)
            arrowWords = null;
        else if (arrowWordsPointed && !pointing)
            DropArrowWords();
    }

    void LeaveArrowWords(bool speaking, bool pointing)
    {
        if (speaking)
            TutoSceneUtil.HideDialogQuietly();
        if (pointing)
            arrowWordsAway = true;
        else
            arrowWords = null;
    }

    // The words come back once the arrow shows again, and the guide says nothing else.
    void BringBackArrowWords(TutoSceneUtil overlay, bool pointing)
    {
        if (!pointing)
            arrowWords = null;
        else if (!overlay.Speaks && overlay.arrow.ActiveInTree)
        {
            arrowWordsAway = false;
            ShowArrowWords();
        }
    }

    void DropArrowWords()
    {
        arrowWords = null;
        TutoSceneUtil.HideDialogQuietly();
    }

    /// <summary>The bridge is there: the guide asks for the test, or first for Done while something is still in hand.</summary>
    void AskForTheTest()
    {
        var placing = LevelEditor.IsBuilding;
        askedBeforeTest = placing ? DoneButton : Editor.btnGoToPlay;
        // The shop button stands left of both, in the same bar: the arrow points up from below instead.
        Arrow(askedBeforeTest, 0, -2, 0, 90, 0.2f);
        SayWithTheArrow(placing ? "FTUEFastPublishStopPlacing" : "FTUEFastPublishTryBridge", askedBeforeTest, top: false);
    }

    // A player who puts the platform down, or picks one up again, is asked for what can be pressed now.
    void FollowTheToolInHand(FTUEStep at)
    {
        if (at != Step(TestStep) || askedBeforeTest is null || mending || LevelManager.State != LevelState.Edit)
            return;

        var placing = LevelEditor.IsBuilding;
        if (placing != (askedBeforeTest == DoneButton))
            AskForTheTest();
    }

    /// <summary>Says a line while the hero runs: at the head of the screen, gone by itself once read.</summary>
    void SayInRun(string term)
    {
        var line = Localisation.Translate(term);
        Say(line, top: true);
        StartRoutine(LetGoOnceRead(line));
    }

    IEnumerable<Wait> LetGoOnceRead(string line)
    {
        while (StillSays(line) && TutoSceneUtil.Instance.isWritingText)
            yield return Wait.Frame;
        if (!StillSays(line))
            yield break;

        yield return Wait.Seconds(MathF.Max(LeastReadingSeconds, line.Length * ReadingSecondsPerLetter));
        TutoSceneUtil.CloseDialog(line);
    }

    static bool StillSays(string line) => TutoSceneUtil.Current is { Speaks: true } overlay && overlay.dialogMessage == line;
}
