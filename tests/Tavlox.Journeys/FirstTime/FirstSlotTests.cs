using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Journeys.FirstTime;

/// <summary>The two roads that open the tutorials' level in the player's first slot, with that slot already taken.</summary>
public sealed class FirstSlotTests
{
    const int Slot = TutorialLevelSlot.Slot;

    /// <summary>
    /// The fast-publish road and the edit tutorial's road. A copy that an earlier tutorial left is replaced by a fresh one,
    /// which opens; a level of the player's own is kept, and the road ends on the main menu instead.
    /// </summary>
    [Theory]
    [InlineData(5, true), InlineData(5, false), InlineData(2, true), InlineData(2, false)]
    public void A_leftover_copy_in_the_first_slot_is_replaced_and_a_level_of_the_players_own_is_kept(int group, bool leftover)
    {
        using var game = Journey.NewPlayer(group);
        // The road's first chest is held on its way to the server while the slot fills, as on an earlier visit.
        Exchange? chest = null;
        game.Network.On("openABuyableChestWithHardTransfer", call =>
        {
            if (chest is not null)
                return;
            chest = call;
            call.FramesOut = int.MaxValue;
        });
        game.WaitUntil(() => chest is not null, what: "the road's first chest");
        var occupant = game.Call<LevelData>(done =>
        {
            if (leftover)
                ApiConnection.LevelDownload(TutorialLevelSlot.TemplateLevelId, Slot, done);
            else
                ApiConnection.LevelCreate(Slot, 0, done);
        });
        chest!.FramesOut = 0;

        if (leftover)
        {
            game.WaitForLevel();
            var copy = Assert.Single(SlotOne(game));
            Assert.NotEqual(occupant.iD, copy.iD);
            Assert.Equal((TutorialLevelSlot.TemplateLevelId, copy.iD), (copy.copiedFromId, Settings.levelData.iD));
            return;
        }

        game.WaitForMenus().Wait(1).Settle();
        Assert.Equal(occupant.iD, Assert.Single(SlotOne(game)).iD);
        Assert.False(Main.inFTUEFastPublish || TutoEditManager.Instance.tutoEditActivated);
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
    }

    static List<LevelData> SlotOne(Journey game) =>
        game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).FindAll(level => level.mapIndex == Slot);
}
