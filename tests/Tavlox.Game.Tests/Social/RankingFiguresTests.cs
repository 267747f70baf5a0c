/*
 * Tests the figures behind the ranking and profile screens through static methods, with no game
 * running: the share of missions won, the scroll position of the player's row, and the outside
 * links taken from the server's JSON.
 */
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

public sealed class RankingFiguresTests : IDisposable
{
    // The language is a setting of the test process's shared data folder: later tests must find English there.
    public void Dispose() => Localisation.Language = Localisation.English;

    /// <summary>
    /// With no missions the share is zero even when some are counted as won, as in 4 of 0, so the
    /// division never shows through.
    /// </summary>
    [Theory]
    [InlineData("en", 3, 8, "37.50%")]
    [InlineData("en", 15, 40, "37.50%")]
    [InlineData("en", 0, 12, "0.00%")]
    [InlineData("en", 2, 3, "66.67%")]
    [InlineData("en", 0, 0, "0.00%")]
    [InlineData("en", 4, 0, "0.00%")]
    [InlineData("fr-FR", 2, 3, "66,67%")]
    [InlineData("es", 3, 8, "37,50%")]
    [InlineData("pt-BR", 0, 0, "0,00%")]
    [InlineData("ru", 15, 40, "37,50%")]
    public void The_share_of_missions_won_has_two_decimals_in_the_languages_manner_and_survives_no_missions(
        string language, int won, int missions, string shown)
    {
        Localisation.Language = language;

        Assert.Equal(shown, MenuProfil.MissionShare(won, missions));
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom. Of 50 rows the last 5 need no scrolling, so row 10
    /// gives 1 - 10 / 45, and rows 45 to 49 all give 0. An index of -1 stays at the top.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 1)]
    [InlineData(10, 50, 1 - 10f / 45)]
    [InlineData(45, 50, 0)]
    [InlineData(49, 50, 0)]
    [InlineData(-1, 50, 1)]
    [InlineData(3, 5, 1)]
    [InlineData(0, 0, 1)]
    public void The_ranking_scrolls_to_the_player_and_stays_at_the_top_when_all_rows_fit(int index, int rows, float position) =>
        Assert.Equal(position, RankingPanel.ScrollPosition(index, rows), 4);

    [Fact]
    public void The_servers_addresses_replace_the_games_own_and_one_it_leaves_out_is_hidden()
    {
        // The community value is a number and the support address is missing; both must end up as
        // empty text.
        OutsideLinks.Take(Json.Parse("""{"store":"https://store.example.org","community":7}"""));

        Assert.Equal(("https://store.example.org", "", ""), (OutsideLinks.Store, OutsideLinks.Community, OutsideLinks.SupportMail));
    }
}
