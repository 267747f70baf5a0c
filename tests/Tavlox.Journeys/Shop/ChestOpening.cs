namespace Tavlox.Journeys;

/// <summary>How a player opens a chest: waits for the lid, then taps through the cards to the get button.</summary>
static class ChestOpening
{
    // Time for the chest's own animation, and for each card to land.
    const float OpeningSeconds = 2.2f, CardSeconds = 0.8f;
    const int MostCards = 40;

    /// <summary>The names of the cards shown, in order.</summary>
    public static List<string> TapThroughCards(this Journey game, string? screenshot = null)
    {
        game.Wait(OpeningSeconds);
        var shown = new List<string>();
        for (var taps = 0; !game.CanClick("Shop/GetAll"); taps++)
        {
            Assert.True(taps < MostCards, "The chest never reached its get button.");
            game.Wait(CardSeconds);
            shown.Add(CardName());
            if (taps == 0 && screenshot is not null)
                game.Screenshot(screenshot);
            game.Click("TapArea");
        }
        return shown;
    }

    public static Journey TakeChest(this Journey game, string? screenshot = null)
    {
        game.TapThroughCards(screenshot);
        return game.Click("Shop/GetAll").Settle().Wait(0.5f);
    }

    static string CardName() =>
        PopupManager.instance.ChestPopup!.Get<ChestPopup>()!.nameCardWon.Get<Label>()!.Text;
}
