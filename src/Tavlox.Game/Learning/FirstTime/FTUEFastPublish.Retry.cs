using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// A player who backs out of the thumbnail's frame is back in the editor with the level unpublished, while the guide
// waits for the published level's panel or for the won level's panel that the player had already left: the guide points
// again at the way to publish, the editor's button first and then the won level's panel.
public sealed partial class FTUEFastPublish
{
    // Long enough for the publication that follows a taken picture to put its loader up.
    const float PutOffSeconds = 0.5f;

    float putOffFor;
    SceneObject? retryTarget;

    void FollowAPutOffPublication(FTUEStep at)
    {
        if (at != Step(ShareStep) && at != PublishArrowStep || !PutOff())
        {
            (putOffFor, retryTarget) = (0, null);
            return;
        }

        putOffFor += Time.UnscaledDelta;
        var target = RetryTarget();
        // The test that the editor's button starts hides that button: the arrow goes with it.
        if (target is null && retryTarget is not null && TutoSceneUtil.Current?.Aimed == retryTarget)
            TutoSceneUtil.HideArrowQuietly();
        if (putOffFor < PutOffSeconds || target is null || target == retryTarget)
            return;

        // As when the guide first called for it, the arrow points up at the button from just below.
        retryTarget = target;
        Arrow(target, 0, -2, 0, 90, 0.2f);
    }

    static bool PutOff() =>
        idLevelPublished == 0 && !Editor.isInScreenshot && !Loader.IsVisible() && !Editor.btnCloseSharePopup.ActiveInTree
        && TutoSceneUtil.Current is not { Speaks: true };

    static SceneObject? RetryTarget() => LevelManager.State switch
    {
        LevelState.Edit => Editor.btnPublish,
        LevelState.PlayTest when Editor.levelEndPanel.isOpen() => LevelEndPublish,
        _ => null,
    };
}
