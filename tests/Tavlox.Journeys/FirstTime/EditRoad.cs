using Tavlox.Api;
using Tavlox.Editor;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// The edit tutorial's road, stage by stage, from its level open in a first play to a publication and its last chest,
/// as its own group and the group that wins two missions first walk it.
/// </summary>
sealed class EditRoad(Journey game, Guide look)
{
    public static readonly int[] Chests = [TutoEditManager.FirstChest, TutoEditManager.LastChest];

    const float HelpSeconds = 3.5f, StepSeconds = 0.3f;
    const int BridgeFrom = 106, BridgeTo = 118;

    static TutoEditManager Tutorial => TutoEditManager.Instance;

    /// <summary>Past the end of the level the way to the editor shows, and there the description's OK starts the steps.</summary>
    public EditRoad PlayToEditor()
    {
        game.WaitForLevel();
        Assert.Equal(LevelState.PlayTest, LevelManager.State);
        FirstRoad.Hop(new Route(game), FirstRoad.Bumps).RunTo(FTUEFastPublish.EndOfFirstLevelX + 2);
        game.Wait(HelpSeconds);
        Assert.Equal(1, Tutorial.editTutoStep);
        game.Click("BackToEditor").Settle().WaitUntil(() => LevelManager.State == LevelState.Edit);
        game.Wait(0.5f);
        look.Look("description");
        game.Click("OkBtn").Settle();
        Assert.Equal(3, Tutorial.editTutoStep);
        return this;
    }

    /// <summary>Ground painted across most of the gap.</summary>
    public EditRoad PaintGround()
    {
        Press("EditorObjects").Press("TILEBtn").Press("p_Dirt");
        game.DragOverCells([.. Enumerable.Range(BridgeFrom, BridgeTo - BridgeFrom).Select(x => (x, 7))]);
        Assert.Equal(5, Tutorial.editTutoStep);
        game.PutToolDown();
        return this;
    }

    public EditRoad PlaceObjects()
    {
        Press("EditorObjects").Press("BONUSBtn");
        return PickAndPlace("Platform_Stone", 108, 14).PickAndPlace("Spikes", 124, 16);
    }

    /// <summary>Two enemies, after which the tutorial offers a test.</summary>
    public EditRoad PlaceEnemies()
    {
        Press("EditorObjects").Press("IABtn").PickAndPlace("HedgeBlob", 137, 10).PickAndPlace("Bat", 131, 14);
        game.Settle();
        look.Look("test-offer");
        Assert.Equal(11, Tutorial.editTutoStep);
        return this;
    }

    /// <summary>The offered test won, the level published, and the congratulation's OK taken to the last chest.</summary>
    public EditRoad TestAndPublish()
    {
        game.Click("TutoEditPlay(Clone)").Settle();
        var road = new FirstRoad(game, look);
        road.CrossOnGround();
        game.Click("BtnPublish").Settle();
        road.TakeThumbnail();
        game.Fill("PromptField", "Gap Bridge").Press(Key.Enter).Settle();
        // Its picture once the naming prompt has faded and the popup has grown.
        game.WaitUntil(() => Tutorial.popUpEditDesc is { ActiveInTree: true }, what: "the congratulation").Wait(1);
        look.Look("congratulation");
        game.Click("OkBtn").Settle().WaitUntil(() => game.Network.Calls("tutorialAbortByType").Count > 0).Settle();
        Assert.False(Tutorial.tutoEditActivated);
        return this;
    }

    // Each step lifts a copy of its control over the dim, and that copy is what the player presses.
    EditRoad Press(string control)
    {
        game.Wait(StepSeconds).Click(control + "(Lifted)").Settle();
        return this;
    }

    EditRoad PickAndPlace(string entry, int column, int row)
    {
        var step = Tutorial.editTutoStep;
        if (!GuiEditManager.Instance.Palette.IsOpen)
            Press("EditorObjects");
        Press("p_" + entry);
        game.Wait(StepSeconds).ClickCell(column, row).Settle();
        Assert.Equal(step + 1, Tutorial.editTutoStep);
        game.PutToolDown();
        return this;
    }

    public static LevelData SlotOne(Journey game) =>
        game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).Single(level => level.mapIndex == TutorialLevelSlot.Slot);
}
