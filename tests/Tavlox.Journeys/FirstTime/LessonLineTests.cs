using Tavlox.Learning;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// The guide's lines that teach a control wait on that control: tapped away, each comes back a moment later, until the
/// control is used.
/// </summary>
public sealed class LessonLineTests
{
    const int Group = 5;

    // Longer than the line stays away.
    const float ReturnSeconds = 4;

    static TutoSceneUtil Overlay => TutoSceneUtil.Instance;

    static bool Says(string term) => Overlay.SceneObject.ActiveInTree && Overlay.Speaks
        && Overlay.dialogMessage.StartsWith(Localisation.Translate(term), StringComparison.Ordinal);

    [Fact]
    public void A_lesson_tapped_away_comes_back_until_its_control_is_used()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "lesson-line");
        game.WaitForLevel();
        guide.Read("FTUEFastPublish_1").Read("FTUEFastPublish_2");

        foreach (var (lesson, use) in new[] { ("FTUEFastPublish_3", Key.D), ("FTUEFastPublish_4", Key.Space) })
        {
            game.WaitUntil(() => Says(lesson), what: lesson);
            guide.Read();
            Assert.False(Says(lesson));
            game.Wait(ReturnSeconds);
            Assert.True(Says(lesson), $"{lesson} did not come back");
            game.HoldFor(use, 0.3f);
            Assert.False(Says(lesson));
        }

        game.WaitUntil(() => Says("FTUEFastPublish_5"), what: "the line after the jump");
    }
}
