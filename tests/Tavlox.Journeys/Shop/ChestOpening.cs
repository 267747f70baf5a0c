using Tavlox.Economy;
using Tavlox.Menus;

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
        for (var taps = 0; !ShowsGetButton; taps++)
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
        return game.Click("Shop/GetAll").Settle().WaitUntil(() => !Popup.SceneObject.Active, what: "the chest to close");
    }

    /// <summary>The same, with one device, looking at the first card and at all that the chest gave.</summary>
    public static Visitor TakeChest(this Visitor visitor, Journey game, string look)
    {
        game.Wait(OpeningSeconds);
        for (var taps = 0; !game.CanClick("Shop/GetAll"); taps++)
        {
            Assert.True(taps < MostCards, "The chest never reached its get button.");
            visitor.Look(taps == 0 ? look : $"{look}-{taps}", CardSeconds).Use("TapArea");
        }
        visitor.Look(look + "-gains").Use("Shop/GetAll");
        game.Settle().WaitUntil(() => !Popup.SceneObject.Active, what: "the chest to close");
        return visitor;
    }

    /// <summary>The cards are all out; a tutorial may still hold the button while its guide speaks.</summary>
    public static bool ShowsGetButton => Popup.getButton.ActiveInTree;

    public static ChestPopup Popup => PopupManager.instance.ChestPopup!.Get<ChestPopup>()!;

    static string CardName() => Popup.nameCardWon.Get<Label>()!.Text;
}
