/*
 * Builds one ranking row, which RankingPanel.BuildPopup adds to its list for each ranked user.
 */
using Tavlox.App;

namespace Tavlox.Social;

/// <summary>A row of the ranking: place, name and honour. The player's own row stands out.</summary>
public static class PlayerDetail
{
    public static SceneObject Build(string name, int position, int honor)
    {
        // Matched by name, as RankingPanel does when it looks for the row to scroll to; the two
        // tests must agree, or the list would stop at a row that is not highlighted.
        var isMine = name == Main.UserData.username;
        return Ui.Row(Theme.Gap,
                Ui.Stack(Ui.Text(position.ToString(), Theme.PanelTitleSize).Bold().SingleLine().Centred())
                    .Size(44, 36).Surface(PlaceColour(position), Theme.Round, 2.5f).Named("Position"),
                Ui.Text(name, Theme.ButtonSize).Bold().SingleLine().Grow().Named("PlayerName"),
                Theme.Token("star", 22),
                Ui.Text(honor.ToString(), Theme.ButtonSize).Bold().SingleLine().MinSize(52).Named("Honor"))
            .Padded(Theme.Gap, 7).Surface(isMine ? Theme.Sun : Theme.Sand, Theme.ButtonRadius, isMine ? 2.5f : 0)
            .Named(isMine ? "MyRow" : "PlayerRow");
    }

    /// <summary>
    /// Places 1 to 3 have a colour each; any other number, 0 included, gets the plain one.
    /// </summary>
    static Color PlaceColour(int position) => position switch
    {
        1 => Theme.Sun,
        2 => Theme.Mist,
        3 => Theme.Peach,
        _ => Theme.Cream,
    };
}
