/*
 * Works the mission editor as a designer would and checks both ends of a change: the rules held in
 * Settings.levelData and the form sent to the server. Designing signs in and opens a new mission;
 * the tests then set fields or switches, call the handler where needed, and read the request back.
 * Editor and Rules look up the current objects at each use, so they are of use only once Designing
 * has loaded the level.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public class MissionEditorTests
{
    const int NewMission = 960;

    static MissionEditor Editor => LessonsManager.instance!.editor.navDrawer!;
    static LevelData.Adventure Rules => Settings.levelData.adventure;

    static Journey Designing()
    {
        var game = Journey.SignedIn(Journey.DesignerName);
        Main.CreateGodMode(NewMission);
        return game.WaitForLevel().Wait(1);
    }

    /// <summary>
    /// Patches carry different fields, so this settles the game and takes the newest one that has
    /// the wanted field. It returns null if none was sent.
    /// </summary>
    static Form? LastPatch(Journey game, string field) =>
        game.Settle().Network.Calls("patchMission").LastOrDefault(call => call.Request.Form?[field] is not null)?.Request.Form;

    /// <summary>
    /// The switch is inverted, not set, so the outcome depends on its state before: the jetpack
    /// goes on because it was off.
    /// </summary>
    static void Flip(string name) => Scene.Find(name)!.Require<Toggle>().IsOn ^= true;

    [Fact]
    public void A_switch_writes_its_own_flag_and_the_abilities_go_out_as_the_mission_has_them()
    {
        using var game = Designing();
        Editor.Open();
        Editor.ShowPage(1);
        Assert.True(Rules is { hasMove: true, hasJump: true, hasJetpack: false });

        Flip("SwitchJetpack");
        var sent = LastPatch(game, "Jetpack")!;
        // Only the jetpack was flipped, yet the same form also carries the other three abilities
        // with their present values.
        Assert.Equal(["1", "0", "1", "1"], new[] { "Jetpack", "Dash", "Move", "Jump" }.Select(name => sent[name]));

        var before = game.Network.Calls("patchMission").Count;
        Flip("SwitchCode");
        Assert.True(Rules.Code);
        Assert.Equal("1", LastPatch(game, "Code")!["Code"]);
        Assert.Equal("1", LastPatch(game, "Jetpack")!["Jetpack"]);
        // One flip of the Code switch costs exactly two patches, and a stray extra write would
        // show here.
        Assert.Equal(before + 2, game.Network.Calls("patchMission").Count);

        // The per-object layer switch has no flag of the mission's own to write.
        var layer = new SceneObject("Layer").With(new Toggle(), new MoveLimiter { type = MoveLimiter.ToggleType.SetLayerObj });
        Scene.Add(layer).Require<Toggle>().IsOn = false;
        layer.Require<MoveLimiter>().changeStatus();
        Assert.True(Rules.Code);
        // The mission is loaded again after a relaunch, so the flags come from what was stored and
        // not from memory.
        var stored = game.Relaunch().WaitForMenus().Call<LevelData>(done => ApiConnection.LevelMissionLoad(NewMission, done));
        Assert.True(stored.adventure is { hasJetpack: true, hasMove: true, Code: true });
    }

    [Fact]
    public void The_map_place_keeps_the_island_when_its_field_is_empty_and_a_taken_place_is_refused()
    {
        using var game = Designing();
        var goals = Editor.goals;
        Rules.islandIndex = 2;
        (goals.mapIndex.Text, goals.islandIndex.Text) = ("9", "");
        // The empty island field falls back to the 2 set in the rules, and that value is sent
        // along with map place 9.
        goals.OnChangeIndex();
        Assert.Equal(("9", "2"), (LastPatch(game, "MapIndex")!["MapIndex"], LastPatch(game, "MapIndex")!["IslandIndex"]));

        // The first mission of the first island comes with the game.
        var sends = game.Network.Calls("patchMission").Count;
        (goals.mapIndex.Text, goals.islandIndex.Text) = ("1", "0");
        game.AllowErrors("ALREADY GIVEN TO");
        goals.OnChangeIndex();
        // Settling before the count makes sure that a late request would be seen; the refusal
        // shows only as a toast.
        Assert.Equal(sends, game.Settle().Network.Calls("patchMission").Count);
        Assert.True(ToastManager.Instance.SceneObject.ActiveInTree);
    }

    /// <summary>
    /// A part that is no number refuses the whole entry: "7,x" does not store 7 but leaves the
    /// earlier 5.
    /// </summary>
    [Theory]
    [InlineData("101,,102", "[101,0,102]")]
    [InlineData("", "null")]
    [InlineData("7,x", "[5]")]
    public void Required_missions_read_an_empty_part_as_zero_and_no_ids_as_none(string typed, string stored)
    {
        using var game = Designing();
        // Storing 5 first gives a refused entry something to leave in place.
        Editor.goals.requiredMissionIds.Text = "5";
        Editor.goals.OnChangeIdsRequired();
        Editor.goals.requiredMissionIds.Text = typed;
        Editor.goals.OnChangeIdsRequired();

        // The match is on the end of the JSON, so previousMissionIds must stay the last property
        // written.
        Assert.EndsWith($"\"previousMissionIds\":{stored}}}", LastPatch(game, "MissionData")!["MissionData"]);
    }

    [Fact]
    public void An_enemy_allowance_flags_its_category_until_it_is_back_to_zero()
    {
        using var game = Designing();
        var page = Scene.Find<MissionEditorRestriction>(includeInactive: true)!;
        page.OnClickLD_IA();
        game.Settle();
        var rows = Scene.Find<MissionEditorPanel>()!.panel.Children.Select(row => row.Require<MoveLimiter>()).ToList();
        // A row holds the id of a parent brick, so its type is found through the first catalogue
        // entry with that parent.
        Assert.All(rows, row => Assert.Equal(BrickType.IA, LevelManager.LevelObjectCur.Find(entry => entry.idBrickParent == row.id)!.type));

        var field = rows[0].SceneObject.GetInChildren<InputField>()!;
        field.Text = "2";
        rows[0].ChangeBlockAuthorized(field);
        Assert.True(Settings.levelData.LD_IA);
        // No other row has an allowance, so taking this one back to 0 must clear the flag of the
        // whole category. The 0 itself is still sent.
        field.Text = "0";
        rows[0].ChangeBlockAuthorized(field);
        Assert.False(Settings.levelData.LD_IA);
        Assert.Equal("0", game.Settle().Network.Calls("patchMissionElementInventory")[^1].Request.Form!["Quantity"]);

        page.OnClickLD_DECO();
        game.Settle();
        // The last panel found is the one for decorations, as the enemies' panel may still be in
        // the scene.
        Assert.All(Scene.FindAll<MissionEditorPanel>()[^1].panel.Children, row =>
            Assert.Equal(BrickType.DECO_BACK, LevelManager.LevelObjectCur.Find(entry => entry.idBrickParent == row.Require<MoveLimiter>().id)!.type));
    }

    [Fact]
    public void Removing_an_intervention_renumbers_the_board_and_its_chain_follows()
    {
        using var game = Designing();
        // The second entry points to the third by its index, 2. Removing the first moves the third
        // to index 1, and the link has to move with it.
        Rules.eventsIntervention.AddRange([
            new EventIntervention { text = "one" },
            new EventIntervention { text = "two", idFollowedBy = 2 },
            new EventIntervention { text = "three" },
        ]);
        var board = Editor.helper;
        // The entries were added straight to the rules, so the board must rebuild its rows before
        // one can be removed.
        board.Refresh();

        board.OnRemoveEvent(board.board.Children[0].Require<EventInterventionItem>());
        game.Settle();
        Assert.Equal(["0", "1"], board.board.Children.Select(row => row.Require<EventInterventionItem>().ID.Text));
        Assert.True(Rules.eventsIntervention is [{ text: "two", idFollowedBy: 1 }, { text: "three" }]);
        Assert.Equal(200, game.Network.Calls("patchMission")[^1].Result!.Value.Answer!.Status);
    }

    [Fact]
    public void Arrow_steps_follow_their_count_and_a_decimal_offset_changes_nothing()
    {
        using var game = Designing();
        var arrows = Editor.arrows;
        void Set(InputField field, string text)
        {
            field.Text = text;
            arrows.OnSettingsChanged();
        }

        Set(arrows.numberStepsInput, "5");
        Set(arrows.currentStepInput, "5");
        // Cutting five steps to three while the last is being edited moves the edited index to 2,
        // the last one left when counting from zero.
        Set(arrows.numberStepsInput, "3");
        Assert.Equal((3, 2), (Settings.levelData.tutoSteps.Count, arrows.currentStepEdited));

        Set(arrows.targetInput, "EditorPlay");
        // Setting the text alone does not call the handler. The next Set does, and the offset that
        // is not a whole number then holds back the new target as well, so "EditorPlay" stays.
        arrows.xOffsetInput.Text = "1.5";
        Set(arrows.targetInput, "Recenter");
        Assert.Equal(("EditorPlay", 0f), (Settings.levelData.tutoSteps[2].targetObject, Settings.levelData.tutoSteps[2].xOffset));
        Assert.Contains("\"targetObject\":\"EditorPlay\"", LastPatch(game, "LessonSteps")!["LessonSteps"]);
    }
}
