using Tavlox.Editor;

namespace Tavlox.Learning;

// The ground painted across the gap is watched while the later steps run: an undo or an eraser that takes all of it
// away brings the painting step back, and once the ground is painted again the player returns to the step they had
// reached, with what they had placed meanwhile still counted.
public sealed partial class TutoEditManager
{
    const int GroundStep = 4, LastPaletteStep = 10;

    bool bridgeLaid;
    int? stepAfterBridge;

    /// <summary>Goes back to the painting step when the gap has lost its ground; the palette's cues call it each frame.</summary>
    public void FollowBridge()
    {
        // A redo brings the ground back without a stroke; a stroke moves on as it ends.
        if (stepAfterBridge is not null && editTutoStep == GroundStep && !Input.Held(Key.MouseLeft) && FirstLevelGap.HoldsGround())
        {
            AnimObjectButton();
            return;
        }

        if (!bridgeLaid || editTutoStep is <= GroundStep or > LastPaletteStep || FirstLevelGap.HoldsGround())
            return;

        (bridgeLaid, stepAfterBridge) = (false, editTutoStep);
        (editTutoStep, haveToUseObject) = (GroundStep, true);
    }

    // Step 4 is passed: ground has been painted.
    void AnimObjectButton()
    {
        bridgeLaid = FirstLevelGap.HoldsGround();
        if (stepAfterBridge is not { } reached)
        {
            NextStep("05_AnimObjectButton", awaitsPlacing: false);
            return;
        }

        stepAfterBridge = null;
        (editTutoStep, haveToUseObject) = (reached, EditorLessons.AwaitedObject(reached) is not null);
        TutoEditCues.Begin();
    }

    void ForgetBridge() => (bridgeLaid, stepAfterBridge) = (false, null);
}
