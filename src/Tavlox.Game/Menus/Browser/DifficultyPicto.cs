/*
 * Makes a small coloured pill that rates a level by its counts of plays and wins. Build leaves the
 * label empty, and Show sets its term and the box's colour together.
 */
namespace Tavlox.Menus;

/// <summary>A pill that says how hard a level is, from the share of its plays that were won.</summary>
public sealed class DifficultyPicto : Component
{
    const float EasyShare = 0.8f, MediumShare = 0.5f;

    Label text = null!;

    public static SceneObject Build()
    {
        var picto = new DifficultyPicto();
        return Theme.Pill(Theme.Lilac, Theme.Icon("difficulty", 13), Ui.Text("", Theme.CaptionSize).Bold().As(out picto.text))
            .Padded(9, 0).Height(24).Set<RoundedBox>(pill => pill.Outline = 2).With(picto).Named("Difficulty");
    }

    /// <summary>
    /// No plays gives -1, which avoids a division by zero and falls to the first arm. Arms are
    /// tried from the top: 9 wins in 10 is Easy, 6 in 10 Medium, 3 in 10 Hard.
    /// </summary>
    public void Show(int plays, int successes)
    {
        (text.Term, Require<RoundedBox>().Color) = (plays < 1 ? -1 : (float)successes / plays) switch
        {
            < 0 => ("Difficulty/Unknown", Theme.Lilac),
            >= EasyShare => ("Difficulty/Easy", Theme.Leaf),
            >= MediumShare => ("Difficulty/Medium", Theme.Sun),
            _ => ("Difficulty/Hard", Theme.Berry),
        };
    }
}
