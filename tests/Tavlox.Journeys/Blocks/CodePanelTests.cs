/*
 * Plays the block-code editor through a simulated player and checks the program stored on a level
 * object. Most tests start from Coding(), which signs in, opens a new level, places a checkpoint
 * and opens its code. They then drag blocks to slots, the sheet or the Dock, and read
 * Subject.blockList for the stored data or CodePanel.Instance for what is on screen.
 * CodeBlock(...) looks up a block when its argument is evaluated, so the step that drops a block
 * must come before the step that names it, even within one chain.
 */
using Tavlox.Blocks;
using Tavlox.Editor;
using Tavlox.Level;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;
using Role = Tavlox.Blocks.BlockPart.Role;

namespace Tavlox.Journeys.Blocks;

public class CodePanelTests
{
    /// <summary>
    /// The same cell serves for placing the checkpoint and for opening its code, so both calls must
    /// keep using this pair.
    /// </summary>
    const int Column = 12, Row = 6;
    const string Actions = "code_actions", Controls = "code_controls", Variables = "code_variables", Functions = "code_functions";

    /// <summary>
    /// Looked up again at each use, so after Restart().OpenLevel() it gives the reloaded
    /// checkpoint. It needs a checkpoint in the level and takes the first one.
    /// </summary>
    static LevelObjectInstance Subject => LevelEditor.GetLevelObjectFromID(CatalogueId.Checkpoint)!.Instances[0];

    /// <summary>
    /// Follows the order of blockList: a block, then what sits in its slots, then its children,
    /// then the block after it. Blocks such as Unit and Sound, put into slots, get no entry of
    /// their own.
    /// </summary>
    static IEnumerable<BlockName> Kinds => Subject.blockList.Select(record => record.blockName);

    static Vector2 Origin => PointInCode(40, 60);

    /// <summary>
    /// Dropping a block here takes it off the sheet. The position is read at each use because it
    /// comes from the current panel.
    /// </summary>
    static Vector2 Dock => CodePanel.Instance!.Dock.UiRect!.ScreenRect.Center;

    static Journey Coding() => SignedIn().OpenNewLevel().Wait(1).Place("Checkpoint", Column, Row).OpenCode(Column, Row);

    /// <summary>A loop that holds an emoji and then a sound.</summary>
    static Journey WithLoop(Journey game) => game
        .DragBlock(Controls, LoopTime, Origin)
        .DragBlock(Actions, Emoji, CodeBlock(LoopTime).Child!)
        .DragBlock(Actions, PlaySound, CodeBlock(Emoji).Next!);

    [Fact]
    public void What_is_built_with_the_mouse_comes_back_after_a_restart_and_runs()
    {
        using var game = Coding().Screenshot("code-empty");
        game.Click(Variables).Click("code_new_variable").Type("jumps").Screenshot("code-naming").Press(Key.Enter);
        // This "jumps" is the event's own choice and not the variable just made: the knight's test
        // picks it without creating a variable.
        game.DragBlock(Controls, EventSimple, Origin).Choose(CodeBlock(EventSimple), "jumps");
        game.DragBlock(Controls, LoopTime, CodeBlock(EventSimple).Child!).TypeInto(CodeBlock(LoopTime), "3");
        game.DragBlock(Variables, IncrementVariable, CodeBlock(LoopTime).Child!).TypeInto(CodeBlock(IncrementVariable), "7");
        game.DragBlock(Variables, VariableInt, CodeBlock(IncrementVariable).SlotFor(Role.FirstNumber)!);
        game.DragBlock(Controls, If, CodeBlock(LoopTime).Next!);
        game.DragBlock("code_conditions", MathCondition, CodeBlock(If).SlotFor(Role.FirstCondition)!);
        game.DragBlock("code_units", Unit, CodeBlock(MathCondition).SlotFor(Role.SecondUnit)!, "player");
        game.DragBlock(Actions, PlaySound, CodeBlock(If).Child!);
        game.DragBlock("code_sounds", BlockName.Sound, CodeBlock(PlaySound).SlotFor(Role.Sound)!, "Meow");
        game.Click(Actions).Wait(0.5f).Screenshot("code-program").Click("InspectClose");
        // Taken as text before the restart, so the later comparison covers the arguments and links
        // that are written out, and not just the kinds of block.
        var built = BlockJson.Write(Subject.blockList);
        Assert.Equal([EventSimple, LoopTime, IncrementVariable, VariableInt, If, MathCondition, PlaySound], Kinds);

        game.Restart().OpenLevel();
        Assert.Equal(built, BlockJson.Write(Subject.blockList));

        game.Click("EditorPlay").Settle().Wait(2).Press(Key.Space).Wait(1);
        // One jump runs the loop three times and each round adds 7, so the variable ends at 3 × 7
        // = 21.
        Assert.Equal(21, VariableManager.Instance.variables().Single().value);
    }

    [Fact]
    public void A_block_is_moved_sent_back_commented_and_deleted_and_each_edit_is_saved()
    {
        using var game = WithLoop(Coding());

        // This is a plain screen position, not one passed through PointInCode. The loop still
        // counts two children afterwards, so a block dropped there goes back to its place.
        game.Drag(GripOf(CodeBlock(Emoji)), new Vector2(100, 300));
        Assert.Equal(2, Subject.blockList[0].NbChildCadre);

        // The drag is split into hold, move and release so that the picture shows the block in the
        // air. It is let go 34 across and 22 down from the slot's point, and must still join the
        // slot.
        game.MoveTo(GripOf(CodeBlock(PlaySound))).Hold(Key.MouseLeft).MoveTo(PointInCode(200, 300));
        game.MoveTo(PointOf(CodeBlock(LoopTime).Next!) + new Vector2(34, -22)).Wait(0.4f).Screenshot("code-dragging")
            .Release(Key.MouseLeft);
        // BlockNextID holds the id of the block that comes before: PlaySound, third in the list,
        // carries the id of the loop it now follows.
        Assert.Equal(Subject.blockList[0].idBlockInstance, Subject.blockList[2].BlockNextID);

        game.Drag(GripOf(CodeBlock(PlaySound)), Dock).Click("InspectClose").OpenCode(Column, Row);
        // Emoji is right-clicked and then dragged to the Dock, yet the last assertion finds it
        // still in the program and marked as commented. PlaySound, dragged there without a right
        // click, is gone.
        game.ClickAt(GripOf(CodeBlock(Emoji)), Key.MouseRight).Drag(GripOf(CodeBlock(Emoji)), Dock).Click("InspectClose");
        // Settle lets pending saves go out before they are counted. Opening and closing the panel
        // without an edit must then leave the count unchanged.
        var saves = game.Settle().Network.Calls("patchElementCode").Count();
        game.OpenCode(Column, Row).Click("InspectClose").Settle();
        Assert.Equal(saves, game.Network.Calls("patchElementCode").Count());

        game.Restart().OpenLevel();
        Assert.Equal([(LoopTime, false), (Emoji, true)],
            Subject.blockList.Select(record => (record.blockName, record.commented)));
    }

    [Fact]
    public void A_full_slot_sends_a_block_back_and_says_how_to_make_room()
    {
        // With these two the loop holds four blocks: Emoji, PlaySound, Wait and StopAllSound. That
        // is enough for the next one to be turned away.
        using var game = WithLoop(Coding()).DragBlock(Actions, BlockName.Wait, CodeBlock(PlaySound).Next!)
            .DragBlock(Actions, StopAllSound, CodeBlock(BlockName.Wait).Next!);
        var count = CodeBlock(LoopTime).SlotFor(Role.SecondNumber)!;

        game.DragBlock(Actions, PlayMusic, CodeBlock(LoopTime).Child!).WaitFor("code_chain_full");
        game.DragBlock("code_values", NbAleatoireEntre, count).WaitFor("code_slot_full").Wait(0.4f).Screenshot("code-full");
        // One chain means that neither refused block was left lying loose on the sheet.
        Assert.Single(CodePanel.Instance!.OpenZone!.Chains);

        // The number already in the slot has to go first; the same drag that was refused above is
        // then accepted.
        game.Drag(GripOf(count.item!), Dock).DragBlock("code_values", NbAleatoireEntre, count);
        Assert.Equal([LoopTime, NbAleatoireEntre, Emoji, PlaySound, BlockName.Wait, StopAllSound], Kinds);
    }

    [Fact]
    public void An_enemy_does_what_was_added_to_its_own_program()
    {
        using var game = SignedIn();
        game.OpenNewLevel().Wait(1).Pick("Dirt").DragOverCells((9, 2), (16, 2)).PutToolDown();
        game.Place("ShieldKnight", 14, 5).OpenCode(14, 5).Screenshot("code-enemy");
        // Kept while the panel is open, because the knight's position is read after the panel has
        // been closed.
        var knight = CodePanel.Instance!.Target!;

        // The knight comes with a program of its own that contains a Loop, which is taken off
        // before the new one is built.
        game.Drag(GripOf(CodeBlock(Loop)), Dock).DragBlock(Controls, EventSimple, Origin).Choose(CodeBlock(EventSimple), "jumps");
        game.DragBlock(Controls, LoopTime, CodeBlock(EventSimple).Child!).TypeInto(CodeBlock(LoopTime), "3");
        game.DragBlock(Actions, Jump, CodeBlock(LoopTime).Child!).DragBlock(Controls, If, CodeBlock(Jump).Next!);
        game.DragBlock("code_conditions", MathCondition, CodeBlock(If).SlotFor(Role.FirstCondition)!);
        game.DragBlock("code_units", Unit, CodeBlock(MathCondition).SlotFor(Role.SecondUnit)!, "player").Screenshot("code-units");
        game.DragBlock(Actions, Attack, CodeBlock(If).Child!).Wait(0.4f).Screenshot("code-knight").Click("InspectClose");

        // The height at rest is read before play starts. The condition below reads the position
        // again at each check and needs a rise of more than 2.
        var ground = knight.obj!.Transform.Position.Y;
        game.Click("EditorPlay").Settle().Wait(2).Press(Key.Space).WaitUntil(() => knight.obj.Transform.Position.Y > ground + 2);
    }

    [Fact]
    public void Help_zoom_and_limits_on_numbers_work_from_the_mouse()
    {
        using var game = Coding().DragBlock(Actions, BlockName.Wait, Origin);

        game.TypeInto(CodeBlock(BlockName.Wait), "-5");
        // A wait of -5 is not stored as typed: the value is held at 1.
        Assert.Equal(1, Subject.blockList[0].argValTwo);

        // Resting on the block for 0.4 seconds must not be enough to bring up the help, which
        // WaitFor then sees appear.
        game.MoveTo(GripOf(CodeBlock(BlockName.Wait))).Wait(0.4f);
        Assert.False(game.Shows("helpText_Wait"));
        game.WaitFor("helpText_Wait").Screenshot("code-hover").Click("help").WaitFor("Bloc \"").Screenshot("code-help");

        // Two clicks bring the zoom to 0.5. The drop that follows checks that a block still joins
        // its slot when the sheet is drawn at half size.
        game.Click("zoom-out").Click("zoom-out").DragBlock(Actions, Emoji, CodeBlock(BlockName.Wait).Next!);
        Assert.Equal(0.5f, CodePanel.Instance!.Viewport.Zoom);
        Assert.Equal(Subject.blockList[0].idBlockInstance, Subject.blockList[1].BlockNextID);
    }

    [Fact]
    public void A_block_that_lands_by_the_edge_or_grows_past_it_is_scrolled_into_sight()
    {
        using var game = Coding();
        // The scroll view around the content is the visible frame, so its rectangle is what a
        // block has to fit into.
        var sheet = CodePanel.Instance!.Viewport.CustomContent.GetInParents<ScrollView>()!.UiRect;
        // Two opposite corners inside the frame mean that the whole rectangle is inside.
        bool InSight(Block block) => sheet.ScreenRect.Contains(block.UiRect.ScreenRect.Min)
            && sheet.ScreenRect.Contains(block.UiRect.ScreenRect.Max);

        // The drop point leaves 60 units up to the right edge, so the block can be whole only if
        // the sheet scrolls after the drop.
        game.DragBlock(Controls, If, new Vector2(sheet.ScreenRect.Right - 60, sheet.ScreenRect.Top - 80)).Wait(0.5f);
        Assert.True(InSight(CodeBlock(If)), $"{CodeBlock(If).UiRect.ScreenRect} is cut by the sheet at {sheet.ScreenRect}.");

        // Too wide for the sheet once it holds two conditions: the one just put in is the one to see.
        game.DragBlock("code_conditions", MathAnd, CodeBlock(If).SlotFor(Role.FirstCondition)!).Wait(0.5f);
        game.DragBlock("code_conditions", MathCondition, CodeBlock(MathAnd).SlotFor(Role.SecondCondition)!).Wait(0.5f)
            .Screenshot("code-revealed");
        // Shows that the condition really went into the slot of MathAnd before its visibility is
        // judged. A loose block has no Host and fails here.
        Assert.Equal(CodeBlock(MathAnd), CodeBlock(MathCondition).Host?.parent);
        Assert.True(InSight(CodeBlock(MathCondition)), $"{CodeBlock(MathCondition).UiRect.ScreenRect} is out of sight.");

        // Typed into until it runs past the edge: the sheet follows the text.
        game.DragBlock("code_conditions", MathEgal, CodeBlock(MathAnd).SlotFor(Role.FirstCondition)!).Wait(0.5f)
            .DragBlock("code_values", IntValue, CodeBlock(MathEgal).SlotFor(Role.SecondNumber)!).Wait(0.5f);
        var field = CodeBlock(IntValue).GetInChildren<InputField>()!;
        // A point near the bottom left corner, meant to be bare sheet: dragging from there moves
        // the view, while dragging from a block would move the block.
        var paper = new Vector2(sheet.ScreenRect.Left + 40, sheet.ScreenRect.Bottom + 40);
        // Brings the field's right end to 4 units inside the frame. If the frame ends at 800 and
        // the field at 700, the sheet moves by 800 - 4 - 700 = 96 and the field ends at 796, so
        // typing soon pushes it over.
        game.Drag(paper, paper + new Vector2(sheet.ScreenRect.Right - 4 - field.UiRect.ScreenRect.Right, 0)).Wait(0.5f);
        game.ClickAt(field.UiRect.ScreenRect.Center).Type("12345678901234567890").Wait(0.5f).Screenshot("code-typed");
        Assert.True(sheet.ScreenRect.Contains(field.UiRect.ScreenRect.Max),
            $"The field typed into, at {field.UiRect.ScreenRect}, is cut by the sheet at {sheet.ScreenRect}.");
    }

    [Fact]
    public void Spreading_two_fingers_zooms_in()
    {
        using var game = Coding();
        var centre = PointInCode(200, 200);

        Input.Devices.Touches.Add(new Touch(1, TouchPhase.Moved, centre));
        // The fingers are now 90 apart and this one moved 30 outwards, so they were 60 apart
        // before.
        Input.Devices.Touches.Add(new Touch(2, TouchPhase.Moved, centre + new Vector2(90, 0)) { Delta = new Vector2(30, 0) });
        game.Step();

        // The zoom grows from 1 by the spread times the frame time, halved: a frame of 0.02
        // seconds would give 1 + 30 × 0.02 / 2 = 1.3.
        Assert.Equal(1 + 30 * Time.UnscaledDelta / 2, CodePanel.Instance!.Viewport.Zoom, 0.01f);
    }

    [Fact]
    public void A_variable_needs_a_free_name_keeps_its_setting_and_can_be_thrown_away()
    {
        using var game = Coding().Click(Variables);
        // The second "lives" is a duplicate and "" is no name, so both are refused and two
        // variables remain: lives and keys.
        foreach (var name in new[] { "lives", "lives", "", "keys" })
            game.Click("code_new_variable").Type(name).Press(Key.Enter);

        // Dropping a variable's block on the button that creates variables throws the variable
        // away. Only lives is left, so the settings opened next are its own.
        game.DragBlock(Variables, VariableInt, game.PointOf("code_new_variable"), "keys");
        game.Click("settings").Click("saveOnCheckPoint").Screenshot("code-variable").Click("CloseVariableSettings");
        game.Restart().OpenLevel();

        var variable = Assert.Single(VariableManager.Instance.variables());
        Assert.Equal(("lives", true), (variable.name, variable.saveOnCheckPoint));
    }

    [Fact]
    public void A_function_named_and_used_before_the_server_answers_survives_a_restart_and_unfolds()
    {
        using var game = WithLoop(Coding()).Click(Functions);
        // The answer is held back for 300 frames, so the function is named and placed while the
        // server has not yet given it an id.
        game.Network.On("createNewPrefabCode", call => call.FramesBack = 300);

        game.Drag(GripOf(CodeBlock(LoopTime)), game.PointOf("FunctionZone")).Type("Dance").Press(Key.Enter);
        game.DragBlock(Functions, CustomFonction, Origin).Click("help").Wait(0.5f).Screenshot("code-function")
            .Click("InspectClose");
        // Until the answer arrives, the block refers to its function by an id below -1. After the
        // restart it must still find "Dance".
        Assert.True(Subject.blockList.Single().prefabID < -1);

        game.Restart().OpenLevel().Wait(1).OpenCode(Column, Row);
        Assert.Equal("Dance", CodeBlock(CustomFonction).Function!.name);
        // A right click on a function's block replaces it with the blocks the function holds.
        game.ClickAt(GripOf(CodeBlock(CustomFonction)), Key.MouseRight);
        Assert.Equal([LoopTime, Emoji, PlaySound], Kinds);

        // Dropping the function's block back on FunctionZone deletes the function itself, which
        // the empty list after the restart confirms.
        game.Click(Functions).DragBlock(Functions, CustomFonction, game.PointOf("FunctionZone")).Click("InspectClose").Restart();
        Assert.Empty(BlockPrefabsManager.Instance.BlockPrefabsList);
    }

    [Fact]
    public void A_function_that_the_server_refuses_goes_back_where_it_was()
    {
        using var game = WithLoop(Coding()).Click(Functions).AllowErrors();
        // The refusal comes after the block has already left the loop, so the panel must put it
        // back in its old place with both children counted.
        game.Network.On("createNewPrefabCode", call => call.Answer(422));

        game.Drag(GripOf(CodeBlock(Emoji)), game.PointOf("FunctionZone")).Settle();

        Assert.Equal([LoopTime, Emoji, PlaySound], Kinds);
        Assert.Equal(2, Subject.blockList[0].NbChildCadre);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_dragging_and_clicking_never_loses_a_block_between_the_sheet_and_the_program(int seed)
    {
        using var game = Coding();
        // The seed makes a failing run repeatable, as long as the number and order of the random
        // draws stay the same.
        var (random, panel) = (new Random(seed), CodePanel.Instance!);
        for (var move = 0; move < 250; move++)
        {
            // Two drags in three aim at a slot and the rest at any point of the panel. AnyBlock
            // searches the whole panel, so new blocks can be picked up as well as placed ones.
            var (from, to) = (AnyBlock(), random.Next(3) > 0 ? AnySlot() : AnyPoint());
            if (random.Next(4) > 0)
                game.Drag(from, to);
            else
                game.ClickAt(random.Next(2) == 0 ? from : AnyPoint(), random.Next(3) == 0 ? Key.MouseRight : Key.MouseLeft)
                    .Type("4");

            // After each move no drag may be left hanging, and the sheet must show as many
            // free-standing chains as the program stores.
            Assert.Null(BlockDrag.Current);
            Assert.Equal(CodeBlocks.Count(block => block.isStandAlone), Subject.blockList.Count(record => record.isStandAlone));
        }

        game.Screenshot($"code-random-{seed}");
        // Without this the run could pass by building nothing, since zero chains on both sides are
        // equal too.
        Assert.True(Subject.blockList.Count > 5);

        // The var pattern matches whatever it is given, so it serves only to name the rectangle,
        // and the default branch is not reached.
        Vector2 AnyPoint() => panel.Require<UiRect>().ScreenRect is var area
            ? area.Min + new Vector2(area.Width * random.NextSingle(), area.Height * random.NextSingle())
            : default;

        Vector2 AnyBlock() => AnyInView(panel.GetAllInChildren<Block>().Select(GripOf));

        Vector2 AnySlot() => AnyInView(panel.OpenZone!.GetAllInChildren<Slot>().Select(PointOf));

        // Points outside the panel are left out, since a press there would miss their block. With
        // none left, any point of the panel is used.
        Vector2 AnyInView(IEnumerable<Vector2> points) =>
            points.Where(panel.Require<UiRect>().ScreenRect.Contains).ToList() is [_, ..] shown
                ? shown[random.Next(shown.Count)]
                : AnyPoint();
    }

    [Fact]
    public void A_published_level_carries_its_functions_blocks()
    {
        using var game = WithLoop(Coding()).Click(Functions);
        game.Drag(GripOf(CodeBlock(LoopTime)), game.PointOf("FunctionZone")).Press(Key.Enter).Settle();
        game.DragBlock(Functions, CustomFonction, Origin).DragBlock(Functions, CustomFonction, CodeBlock(CustomFonction).Next!);

        // Must run before publishing: it puts the functions into the level, so that Bob, who does
        // not own them, gets their blocks.
        BlockManager.AllCodePrefabsToContent();
        var level = game.Click("InspectClose").PublishOpenLevel();
        game.SwitchTo("Bob").PlayLevel(level);

        // The function was used twice and stands for three blocks, so the played program has six
        // and no CustomFonction.
        Assert.Equal([LoopTime, Emoji, PlaySound, LoopTime, Emoji, PlaySound], Kinds);
    }

    [Fact]
    public void A_designer_sets_a_block_limit()
    {
        using var game = Coding();
        game.Network.On("patchMissionCodeBlockAuthorized", call => call.Answer(200));
        // The limits are hidden until Toggle is called, so the search has to include inactive
        // objects.
        var limits = CodePanel.Instance!.GetInChildren<BlocklimiterMng>(includeInactive: true)!;
        limits.Toggle();
        game.Step(2).Screenshot("code-limits");

        game.ClickAt(limits.GetInChildren<InputField>()!.UiRect.ScreenRect.Center).Type("5").Press(Key.Enter).Settle();

        var form = Assert.Single(game.Network.Calls("patchMissionCodeBlockAuthorized")).Request.Form!.ToDictionary();
        Assert.Equal(("9", "5"), (form["IdCodeBlock"], form["Quantity"]));
    }

    [Fact]
    public void A_mission_counts_its_blocks_and_keeps_its_locked_code()
    {
        using var game = SignedIn().OpenNewLevel().Wait(1).Place("Checkpoint", Column, Row).ClickCell(Column, Row);
        // The program, the mission state and the allowances are set by hand before InspectorOpen,
        // which opens the panel on them.
        Subject.blockList = BlockScript.Program(BlockScript.Do(StopAllSound));
        Subject.blockList[0].isLocked = true;
        Settings.state = Settings.State.Adventure;
        Settings.levelData.adventure = new() { availableBlocs = new() { [Emoji] = 1, [BlockName.Wait] = 0, [Loop] = 2 } };
        LevelEditor.InspectorOpen();

        // One Emoji is allowed, so the second drag adds nothing and the counter reads x0.
        game.Wait(0.3f).DragBlock(Actions, Emoji, Origin).DragBlock(Actions, Emoji, PointInCode(40, 200))
            .Screenshot("code-mission");
        Assert.Equal([Emoji, StopAllSound], Kinds);
        Assert.True(game.Shows("x0"));
        Assert.False(game.CanClick(Variables));

        // Giving the block back returns the allowance to x1. The locked StopAllSound has to remain
        // after that.
        game.Drag(GripOf(CodeBlock(Emoji)), Dock).WaitFor("x1").Click("SwitchLock").WaitFor("Stop all sound");
        Assert.True(Subject.blockList.Single().isLocked);
    }

    [Fact]
    public void The_help_of_a_block_is_gone_once_it_is_dropped_and_back_when_it_is_met_again()
    {
        using var game = Coding();
        // The pointer still rests on the block after the drop, and a full second there must not
        // bring up the help. It has to leave and return first.
        game.DragBlock(Controls, LoopTime, Origin).Wait(1);
        Assert.False(HelpShown);

        game.MoveTo(Dock).Wait(0.2f).MoveTo(GripOf(CodeBlock(LoopTime))).Wait(1);
        Assert.True(HelpShown);
    }

    /// <summary>
    /// A help without a HoverText child gives null, which fails the pattern and counts as not
    /// shown.
    /// </summary>
    static bool HelpShown => Scene.FindAll<BlockHoverHelp>().Any(help => help.SceneObject.Find("HoverText") is { ActiveInTree: true });
}
