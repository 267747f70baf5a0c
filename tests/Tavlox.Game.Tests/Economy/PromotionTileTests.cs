/*
 * Checks how a promotion tile turns its data into what it shows: the bonus row, the list of
 * contents, the value, the price and the background. Each tile is a fresh clone filled by
 * Initialize, so no state passes from one promotion to the next.
 */
using Tavlox.Api;
using Tavlox.Economy;

namespace Tavlox.Game.Tests;

public sealed class PromotionTileTests
{
    /// <summary>
    /// The tile needs its manager at Initialize, so both are cloned from their templates, without a
    /// parent.
    /// </summary>
    static PromoUI TileOf(Promo promo)
    {
        var manager = PromoManager.Build().Clone(null).Require<PromoManager>();
        var tile = Templates.Find(PromoUI.TemplatePath)!.Clone(null).Require<PromoUI>();
        tile.Initialize(manager, promo);
        return tile;
    }

    /// <summary>
    /// A picture of -1 stands for a hidden row; otherwise it is the index into
    /// rewardCurrenciesSprites.
    /// </summary>
    [Theory]
    [InlineData(32, "x 5000", 1, true)]
    [InlineData(3, "x 180", 2, false)]
    [InlineData(7, "", -1, false)]
    public void The_boosters_choose_the_bonus_row_or_hide_it_with_the_contents(int boosters, string bonus, int picture, bool coins)
    {
        using var game = Journey.SignedIn();
        var tile = TileOf(new Promo { idPromos = 2, boosters = boosters, promoPriceEUR = 4.99f, initialPriceEUR = 9.99f });

        var row = tile.boostersImage.SceneObject.Parent!;
        Assert.Equal(picture >= 0, row.Active);
        Assert.Equal(picture >= 0, tile.objectsContainer.SceneObject.Active);
        // A hidden row has no text, picture or currency worth comparing.
        if (picture < 0)
            return;

        Assert.Equal((bonus, tile.rewardCurrenciesSprites[picture]), (tile.boostersNumber.Text, tile.boostersImage.Sprite));
        Assert.Equal((coins, !coins), (tile.coinObject.Active, tile.gemObject.Active));
    }

    [Fact]
    public void A_tile_lists_what_comes_more_than_once_shows_its_value_and_takes_the_background_of_its_price()
    {
        using var game = Journey.SignedIn();
        PromoChest Entry(int quantity) => new() { quantity = quantity, apiInfoElementIdInfoElement = 4603 };
        var tile = TileOf(new Promo
        {
            idPromos = 1, boosters = 1, promoPriceEUR = 4.99f, initialPriceEUR = 9.99f, chests = [Entry(1), Entry(2), Entry(5)],
        });

        var lines = tile.objectsContainer.Text.Split('\n');
        // Three chests go in, but the one with quantity 1 gets no line.
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Contains(Localisation.Translate("HedgeBlob"), line));
        Assert.Equal(("x 2", "x 5"), (lines[0][..3], lines[1][..3]));
        // The initial price of 9.99 is about twice the 4.99 asked, hence "x 2".
        Assert.Equal(("x 2", "4.99 €"), (tile.valueNumber.Text, tile.costText.Text));
        // The upper bound belongs to its band: 5 is still in band 0 and 10 in band 1.
        Assert.Equal([0, 0, 1, 2], new[] { 4.99f, 5, 10, 10.01f }.Select(PromoUI.PriceBand));

        var money = ShopManager.CurrencyCode;
        try
        {
            ShopManager.CurrencyCode = "USD";
            // The text is made again from the current code; only the sign changes, the amount is
            // not converted.
            tile.Retranslate();
            Assert.Equal("4.99 $", tile.costText.Text);
        }
        finally
        {
            // The currency code is static and would otherwise leak into later tests.
            ShopManager.CurrencyCode = money;
        }
    }
}
