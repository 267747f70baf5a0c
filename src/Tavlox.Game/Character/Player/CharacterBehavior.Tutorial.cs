/*
 * Starts the edit tutorial's help or its edit mode when the character reaches a certain place.
 * OnUpdate runs the check again and again, so each trigger also tests the tutorial's own progress.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Character;

public sealed partial class CharacterBehavior
{
    // Where the edit tutorial's level ends.
    const float TutorialHelpX = 90;

    /// <summary>
    /// With a stored step of 2, group 3 passes IsGuidedAfterStep(1) but not IsGuidedAfterStep(2);
    /// group 2 passes both.
    /// </summary>
    static bool IsGuidedAfterStep(int step) => ABTestingManager.instance?.GetCurrentABTestingForCategory(0) switch
    {
        2 => true,
        3 => SignedIn.Player.profile.adventureTutorialStep > step,
        _ => false,
    };

    void CheckTutorialTriggers()
    {
        if (TutoEditManager.Instance is not { tutoEditActivated: true } tutorial || Main.playAsGuest)
            return;

        var position = Transform.Position;
        if (Settings.state != Settings.State.Adventure && position.X > TutorialHelpX && !tutorial.haveToActivateHelp
            && IsGuidedAfterStep(2))
            tutorial.launchHelp();

        if (position.Y < 0 && tutorial.editTutoStep < 1 && IsGuidedAfterStep(1))
        {
            SetFreezeState(true);
            tutorial.activateEditMode();
        }
    }
}
