/*
 * Plays the island of level slots through its real controls, and one mission from the map, then
 * checks what the player sees against the game's and the server's data. Each test signs in a
 * Journey of its own and drives it by clicks, keys or pad buttons, mostly through Open, which
 * gives a bubble or popup time to appear. Slots are named from 1, as in Slot2 and mapIndex, while
 * gridPoint counts from 0, so Slot2 is gridPoint[1].
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class IslandTests
{
    const float PopupSeconds = 0.5f;

    static CreateMenuManager Island => CreateMenuManager.instance!;

    /// <summary>
    /// The draft lands in the first slot, which the tests reach as Slot1 or gridPoint[0].
    /// </summary>
    static Journey WithOneDraft() => Journey.SignedIn().OpenNewLevel().BackToMenus();

    /// <summary>
    /// Returns the journey, so that calls can be nested or chained while one popup leads to the
    /// next.
    /// </summary>
    static Journey Open(Journey game, string control) => game.Click(control).Wait(PopupSeconds).Settle();

    [Fact]
    public void A_level_is_created_renamed_reopened_and_deleted()
    {
        using var game = Journey.SignedIn().Screenshot("main-menu").Click("Menu/Create").Settle().Screenshot("island-empty");
        Open(game, "Slot2").Screenshot("island-free-slot").Click("Island/Create").WaitForLevel().BackToMenus();

        // Enter submits the name before Edit is clicked, and the name read back comes from the
        // level as the editor loaded it.
        Open(game, "Slot2").Fill("LevelName", "Mossy Leap").Press(Key.Enter).Settle().Click("Island/Edit").WaitForLevel();
        Assert.Equal(("Mossy Leap", 2), (Settings.levelData.name, Settings.levelData.mapIndex));

        Open(Open(game.BackToMenus(), "Slot2"), "Island/Delete").Screenshot("island-delete");
        Open(game, "Island/DeleteConfirm");
        Assert.Empty(game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview));
        Assert.Null(Island.gridPoint[1].levelData);
    }

    [Theory]
    [InlineData(Key.Right, Key.Enter, Key.Backspace)]
    [InlineData(Key.PadRight, Key.PadSouth, Key.PadEast)]
    public void Keys_alone_or_a_gamepad_alone_start_a_level(Key right, Key choose, Key back)
    {
        using var game = Journey.SignedIn().Click("Menu/Create").Settle();

        // The first choose opens the slot's bubble and back closes it, which must show after a
        // single Step. Choosing twice more then reopens it and presses its create button.
        game.Press(right).Press(right).Press(choose).Wait(PopupSeconds).Press(back).Step();
        Assert.False(Island.popUpDetailIsOpen);

        game.Press(choose).Wait(PopupSeconds).Press(choose).WaitForLevel();
        // Two steps to the right may end on slot 2 or slot 3, and either will do.
        Assert.InRange(Settings.levelData.mapIndex, 2, 3);
    }

    [Fact]
    public void Refusals_leave_the_level_as_it_was_and_say_so()
    {
        using var game = WithOneDraft().AllowErrors("Refused");
        // Read before the refusals, as both the rename and the replacement must leave this name
        // standing.
        var name = Island.gridPoint[0].DisplayName;
        game.Network.On("patchName", call => call.Refuse());
        game.Network.On("deleteLevel", call => call.Refuse());

        Open(game, "Slot1").Fill("LevelName", "Lost").Press(Key.Enter).Settle().WaitFor("Island/RenameFailed");
        Assert.Equal(name, Island.bulleLevelCreatedPanel.levelName.Text);

        // Replacing begins with deleteLevel, so its refusal must stop the new level from loading
        // and leave the player in the menus.
        Open(game, "Island/Replace").Click("Island/ReplaceConfirm").WaitFor("Island/DeleteFailed");
        Assert.True(MenuScene.IsActive && !Loader.IsVisible());
        Assert.Equal(name, Island.gridPoint[0].DisplayName);
    }

    [Fact]
    public void What_other_players_leave_is_collected_once()
    {
        using var game = WithOneDraft().OpenNewLevel(slot: 5);
        var levelId = game.PublishOpenLevel("Mossy Leap");
        // The clock moves on by the same 12 seconds that the win then reports as its time.
        game.SwitchTo("Bob").PlayLevel(levelId).Calendar.Advance(TimeSpan.FromSeconds(12));
        game.Call(done => ApiConnection.LevelSucceed(levelId, 0, 12, done));
        game.SwitchTo("Alice").Click("Menu/Create").Settle().Screenshot("island");
        // Both are read before the collect, which changes the balance and empties the loot.
        var (before, loot) = (Main.UserData.profile.softCurrency, Island.gridPoint[4].levelData!.softCurrencyLoot);
        Assert.NotEmpty(Island.coinsList);

        Open(game, "Slot5").Screenshot("island-published").Click("Island/Collect").Wait(2);

        Assert.Equal(IntDisplay.separateNumbers(before + loot), ProfilManagement.instance!.softCurrencyText.Text);
        Assert.Empty(Island.coinsList);
        Assert.False(game.CanClick("Island/Collect"));
        Open(game, "Share").Screenshot("share").Click("Share/Copy").WaitFor("CopyClipboard");
    }

    [Fact]
    public void A_click_moves_the_bubble_to_another_slot_and_slots_are_sold_while_the_coins_last()
    {
        using var game = Journey.SignedIn().Click("Menu/Create").Settle();

        // The click falls on slot 7 while slot 1's bubble is still open, so one click must both
        // leave the old slot and open the new one.
        Open(game, "Slot1").ClickAt(Island.gridPoint[6].UiRect.ScreenRect.Center).Wait(PopupSeconds).Screenshot("island-buy");
        var (slot, bubble) = (Island.gridPoint[6].UiRect.ScreenRect, Island.bulleLevelPanel.UiRect!.ScreenRect);
        // The bubble's left edge lies between the slot's centre and one large gap past its right
        // edge.
        Assert.InRange(bubble.Left, slot.Center.X, slot.Right + Theme.LargeGap);
        Assert.InRange(slot.Center.Y, bubble.Bottom, bubble.Top);
        game.Click("Island/Buy").Settle();
        Assert.False(Island.gridPoint[6].isBuyable);

        // 700 coins short is 28 gems, and the player has 20.
        Open(game, "Slot8").Click("Island/Buy").WaitFor("Shop/CompleteWithGems").Screenshot("island-buy-gems");
        game.Click("PayWithGems").WaitFor("Shop/GetMoreGems").Wait(PopupSeconds).Screenshot("island-buy-more-gems");
        // The way to the gems follows on from the offer it replaces, rather than from the foot of the popup.
        var popup = CompletePurchaseWithHardCurrency.Shared!;
        var offer = popup.completePurchaseButton.SceneObject.UiRect!.ScreenRect;
        // Screen heights grow upwards, so this is the gap between the offer's lower edge and the
        // text below it.
        Assert.InRange(offer.Bottom - popup.completePurchaseText.UiRect!.ScreenRect.Top, 0, 2 * Theme.LargeGap);
        // Neither the slot nor a gem has changed hands.
        Assert.True(Island.gridPoint[7].isBuyable);
        Assert.Equal(20, Main.UserData.profile.hardCurrency);
    }

    [Fact]
    public void A_mission_chosen_after_another_one_starts_at_the_first_press_of_its_play_button()
    {
        using var game = Journey.SignedIn();
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        foreach (var id in new[] { 101, 102, 103 })
            game.FinishMission(id);
        game.Click("Menu/Learn").Wait(1).WaitUntil(() => LearnMenuManager.Instance!.missions.Count > 0).Settle();

        // Leaves an earlier choice behind, opened and closed unplayed. The map index of 3 at the
        // end proves that it did not linger.
        game.Click("Mission1").Wait(PopupSeconds).Settle().Press(Key.Escape).Settle();
        game.Click("Mission3").Wait(PopupSeconds).Settle().Click("MissionPlay").WaitForLevel();

        Assert.Equal((Settings.State.Adventure, 3), (Settings.state, Settings.levelData.mapIndex));
    }
}
