using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// A line that teaches a control waits for that control, not for a tap: a child who taps it away sees it again a moment
// later, for as long as the flow still waits on the control in play.
public sealed partial class FTUEFastPublish
{
    const float LessonReturnSeconds = 3;

    void Lesson(string line)
    {
        Say(line, top: true);
        StartRoutine(KeepInSight(line));
    }

    static IEnumerable<Wait> KeepInSight(string line)
    {
        while (LevelManager.State == LevelState.PlayTest && TutoSceneUtil.Current is { } overlay && overlay.dialogMessage == line)
        {
            if (overlay.Speaks)
            {
                yield return Wait.Frame;
                continue;
            }

            yield return Wait.Seconds(LessonReturnSeconds);
            if (LevelManager.State == LevelState.PlayTest && TutoSceneUtil.Current is { Speaks: false } still
                && still.dialogMessage == line)
                Say(line, top: true);
        }
    }
}
