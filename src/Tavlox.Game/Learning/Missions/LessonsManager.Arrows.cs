using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Learning;

// The lesson arrows: one step at a time, the screen darkens, a copy of the target stands above the dark and an arrow
// bobs towards it. Pressing the copy, or starting to drag the block that it shows, passes the step.
public sealed partial class LessonsManager
{
    const float UiBob = 25, WorldBob = 0.5f, PreviewAlpha = 0.1f;

    public SceneObject? currentTarget, currentTutoMask, currentTargetCopy, currentTutoObject;
    public bool forceNextStep;
    public string forceNextStepLabel = "";
    public bool preview;
    public int previewStep;

    Routine? following;

    static List<TutoItem> Steps => Settings.levelData.tutoSteps;

    public void initTuto()
    {
        tutoStepNumber = preview ? previewStep : 0;
        if (Settings.state == Settings.State.God && !preview)
            ClearStep();
        else if (Steps.Count > 0)
            runTutoStep();
    }

    public void runTutoStep()
    {
        ClearStep();
        if (tutoStepNumber < 0 || tutoStepNumber >= Steps.Count)
            return;

        var step = Steps[tutoStepNumber];
        currentTarget = Scene.Find(step.targetObject);
        if (currentTarget is null)
        {
            Log.Warning($"LessonManager::runTutoStep: Next target object not found! (name:{step.targetObject})");
            return;
        }

        currentTutoMask = LessonArrow.Mask(GuiEditManager.Instance.ui.SceneObject, faint: preview ? PreviewAlpha : null);
        var isUi = currentTarget.UiRect is not null;
        if (isUi)
            currentTargetCopy = LessonArrow.Lift(currentTarget, currentTutoMask, PassCopy);
        currentTutoObject = LessonArrow.Arrow(currentTutoMask, step);
        following?.Stop();
        following = StartRoutine(followTarget(isUi, step));
        tutoStepNumber++;
    }

    public IEnumerable<Wait> followTarget(bool isUi, TutoItem step)
    {
        var (arrow, target) = (currentTutoObject!, currentTarget!);
        var reach = step.scale * (isUi ? UiBob : WorldBob);
        for (var t = 0f; arrow.Exists && target.Exists; t += Time.Delta)
        {
            var bob = arrow.Transform.Up * (reach * 0.5f + reach * MathF.Sin(MathF.PI * t)) * (isUi ? 1 : UiBob / WorldBob);
            // Beside a control the offset is in pixels; beside a placed object, in tiles of the level.
            var point = isUi
                ? target.UiRect!.ScreenRect.Center + new Vector2(step.xOffset, step.yOffset)
                : Camera.Main!.WorldToScreen(target.Transform.Position + new Vector3(step.xOffset, step.yOffset, 0)).XY;
            arrow.UiRect!.MoveToScreenPoint(point + bob);
            if (isUi && currentTargetCopy.Exists)
                LessonArrow.Follow(currentTargetCopy, target);
            yield return Wait.Frame;
        }
    }

    // A press on the copy presses the target, and then shows the next step, outside the level-design mode.
    void PassCopy()
    {
        currentTarget?.Get<Button>()?.Click();
        if (Settings.state != Settings.State.God)
            NextOrDone();
    }

    void NextOrDone()
    {
        if (tutoStepNumber < Steps.Count)
            runTutoStep();
        else
            ClearStep();
    }

    protected override void OnUpdate()
    {
        if (!Input.Up(Key.MouseLeft) || Settings.state == Settings.State.God || Steps.Count == 0 || !forceNextStep)
            return;

        forceNextStep = false;
        var shown = tutoStepNumber - 1;
        if (shown >= 0 && shown < Steps.Count && Steps[shown].targetObject == forceNextStepLabel)
            NextOrDone();
    }

    // A step that points into the editor finds its target once the editor is open, and copies it once the editor has
    // filled its bars, a frame later.
    void RetryMissedStep() => StartRoutine(RetryAfterFrame());

    IEnumerable<Wait> RetryAfterFrame()
    {
        yield return Wait.Frame;
        if (!currentTutoObject.Exists && tutoStepNumber < Steps.Count && Settings.state != Settings.State.God)
            runTutoStep();
    }

    void ClearStep()
    {
        following?.Stop();
        foreach (var made in new[] { currentTutoObject, currentTargetCopy, currentTutoMask })
            if (made.Exists)
                made.Destroy();
        (currentTutoObject, currentTargetCopy, currentTutoMask) = (null, null, null);
    }
}
