using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// What the guide says in play belongs to that play: once the player is back in the editor the line goes, as a tap on it
// would where the guide waits for that tap. A player who opens the editor while the guide still speaks of the gap, or
// before pressing the button it points at, has found the way it was about to show, and hears what it says there.
public sealed partial class FTUEFastPublish
{
    const string GapTalk = "GapTalk", EditorArrow = "EditorArrow", EditorTalk = "EditorTalk";

    static bool spokenInPlay;

    LevelState stateSeen;

    void FollowTheEndOfPlay(FTUEStep at)
    {
        var before = stateSeen;
        stateSeen = LevelManager.State;
        if (before != LevelState.PlayTest || stateSeen != LevelState.Edit)
            return;

        // The view glides back over the spots that are still marked, which the play may have taken it far from.
        if (ghost.Count > 0)
            LookAtTheSpots();
        if (at == Step(GapTalk) || at == Step(EditorArrow))
            SkipTo(Step(EditorTalk), EnterTheEditor);
        else if (at == Step(RunStep) && Bridged)
            LeaveTheTestLine();
        else if (spokenInPlay && TutoSceneUtil.Current is { Speaks: true } overlay)
            LeaveTheLine(at, overlay.dialogMessage);
    }

    // Back from a test that did not reach the finish, the player is shown the test again rather than told to run on.
    void LeaveTheTestLine()
    {
        TutoSceneUtil.HideDialogQuietly();
        BridgeBuilt();
    }

    static void LeaveTheLine(FTUEStep at, string line)
    {
        if (at is FTUEStep_WaitForTrigger { keyStr: DialogClosed })
            TutoSceneUtil.CloseDialog(line);
        else
            TutoSceneUtil.HideDialogQuietly();
    }
}
