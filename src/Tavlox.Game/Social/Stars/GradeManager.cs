/*
 * Shows a fractional rating by partly filling bright stars laid over empty ones.
 */
namespace Tavlox.Social;

/// <summary>A rating such as 3.4 on five stars, the last of them partly filled.</summary>
public sealed class GradeManager : Component
{
    [Copied] readonly Image[] stars = new Image[GradeViewer.nbStars];
    [Copied] float grade;

    public static SceneObject Build(float size)
    {
        var rating = new GradeManager();
        return Ui.Row(-1, [.. Enumerable.Range(0, GradeViewer.nbStars).Select(Star)]).With(rating).Named("Stars");

        SceneObject Star(int i) => Ui.Image(GradeViewer.desactivatedSprite).Size(size)
            .Containing(Ui.Image(GradeViewer.activatedSprite, ImageMode.FilledAcross).Stretch().As(out rating.stars[i]));
    }

    public void changeGrade(float newGrade)
    {
        grade = newGrade;
        // Each star takes what is left of the grade after those before it, held to 0 to 1: 3.4
        // fills the first three, the fourth to 0.4 and the fifth not at all.
        for (var i = 0; i < stars.Length; i++)
            stars[i].Fill = Maths.Clamp01(newGrade - i);
    }
}
