/*
 * Builds a row about one level and fills it in two steps: Build makes the labels and the star
 * viewer, Init writes the values, and may be called again to show another level.
 */
namespace Tavlox.Social;

/// <summary>A row with a level's name, plays, earnings and stars.</summary>
public sealed class LevelStatProfil : Component
{
    [Copied] Label levelName = null!, nbView = null!, nbSoftCurrency = null!;
    [Copied] GradeViewer grade = null!;

    public static SceneObject Build()
    {
        var row = new LevelStatProfil();
        return Ui.Row(Theme.SmallGap,
                Ui.Text("").Bold().SingleLine().Grow().As(out row.levelName),
                Theme.Icon("play", 16), Ui.Text("").As(out row.nbView),
                Theme.Token("coin", 20), Ui.Text("").As(out row.nbSoftCurrency),
                GradeViewer.Build(20).As(out row.grade))
            .With(row);
    }

    public void Init(string name, int views, int softCurrency, int stars)
    {
        (levelName.Text, nbView.Text, nbSoftCurrency.Text) = (name, views.ToString(), softCurrency.ToString());
        // With -1 the stars stay as they were, while the three texts above still change.
        grade.changeGrade(stars);
    }
}
