using Tavlox.Journeys.Levels;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>The finish of a mission: the win plays for a moment, then the end screen opens over the frozen level.</summary>
public sealed class MissionFinishTests
{
    static FinishLessonManager EndScreen => GUIManager.Instance.finishLessonMgr!;

    [Fact]
    public void The_end_screen_opens_two_seconds_after_the_finish_is_touched()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));

        new Route(game).Mission(101, "hop-along").Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).RunIntoFinish();
        game.Wait(1.8f);
        Assert.False(EndScreen.SceneObject.ActiveInTree);

        game.Wait(0.3f);
        Assert.True(EndScreen.SceneObject.ActiveInTree);
    }
}
