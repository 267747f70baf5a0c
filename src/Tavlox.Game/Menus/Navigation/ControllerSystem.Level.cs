using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Social;

namespace Tavlox.Menus;

// What the popups of the game scene call when they open and close.
public sealed partial class ControllerSystem
{
    const int MostStars = 5;

    GradeManagement? gradeManagement;

    public void SetGame() => ChangeState(State.Play, true);

    public void SetPopupPause(SceneObject button) => Enter(State.PopupPause, button);

    public void SetPublish(SceneObject panel) =>
        Enter(State.PlayTestPublish, MainButtonOf(panel), panel.Require<MovePanel>().closePanel);

    public void SetValidatePublish(SceneObject panel) => Enter(State.PlayTestValidate, MainButtonOf(panel),
        TutoEditManager.Instance.tutoEditActivated ? null : panel.Require<MovePanel>().closePanel, into: false);

    public void SetScreenshot(SceneObject button) => Enter(State.PlayTestScreenShot, button);

    public void QuitScreenshot() => ChangeState(State.PlayTestTypeTheName, false);

    public void QuitPanel() => ChangeState(back: true);

    /// <summary>The editor's hooks for selecting and deselecting an object; navigation has nothing to do there.</summary>
    public void ActivateToggleButtons() { }

    public void DeactivateToggleButtons() { }

    public void SetPopupFinishGame(GradeManagement results)
    {
        gradeManagement = results;
        Enter(State.PopupGrade, MainButtonOf(results));
    }

    public void SetPopupFinishGameHonor() => Enter(State.PopupGradeHonor, gradeManagement?.btnContinue.SceneObject, into: false);

    /// <summary>Links those of the three buttons that show, from left to right.</summary>
    public void SetPopupFinishMission(Control a, Control b, Control c)
    {
        var shown = Array.FindAll([a, b, c], button => button.SceneObject.Active);
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i].Navigation = NavigationMode.Explicit;
            (shown[i].Left, shown[i].Right) = (shown.ElementAtOrDefault(i - 1), shown.ElementAtOrDefault(i + 1));
        }
        Enter(State.PopupMission, shown.FirstOrDefault()?.SceneObject);
    }

    void StepVote()
    {
        var step = ReadShoulders();
        if (step != 0 && gradeManagement is { starsCanInteract: true } results
            && results.currentRank + step is >= 1 and <= MostStars)
            results.OnClickStar(results.currentRank + step);
    }
}
