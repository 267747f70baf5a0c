/*
 * Shows a whole rating by swapping sprites. The star count and the two sprites also serve
 * GradeManager and GradeVoteStar, so changing them here changes those as well.
 */
namespace Tavlox.Social;

/// <summary>A whole number of stars out of five.</summary>
public sealed class GradeViewer : Component
{
    public const int nbStars = 5;

    public static readonly Sprite activatedSprite = Sprite.Named("ui/tokens:star");
    public static readonly Sprite desactivatedSprite = Sprite.Named("ui/tokens:star-empty");

    [Copied] readonly Image[] stars = new Image[nbStars];
    public int grade;

    public static SceneObject Build(float size)
    {
        var viewer = new GradeViewer();
        return Ui.Row(
            0, [.. Enumerable.Range(0, nbStars).Select(i => Ui.Image(desactivatedSprite).Size(size).As(out viewer.stars[i]))])
            .With(viewer).Named("Stars");
    }

    /// <summary>-1 leaves the stars as they are.</summary>
    public void changeGrade(int newGrade)
    {
        grade = newGrade;
        // A grade of 3 gives the first three images the full star and the last two the empty one;
        // -1 ends the loop before its first step.
        for (var i = 0; newGrade != -1 && i < nbStars; i++)
            stars[i].Sprite = i < newGrade ? activatedSprite : desactivatedSprite;
    }
}
