/*
 * Builds a small level in the editor, writes a program for its lift, then beats and publishes it,
 * looking at each stage. The stages run in one game and lean on each other: Build places the lift,
 * ObjectMenu opens its inspector, and Code works in there and closes it before Publish starts the
 * level. Faults collect in the visitor along the way and are asserted once at the end, so a fault
 * in a text does not cut the walk short.
 */
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Album;

/// <summary>Walks the editor and its code panel at each size and in each language, and reads every text on the way.</summary>
public sealed class EditorAlbumTests
{
    /// <summary>
    /// The cell of the lift: Build places it there and ObjectMenu clicks the same cell to select
    /// it.
    /// </summary>
    const int Column = 16, Row = 6;
    // Long enough for a popup to open.
    const float SettleSeconds = 0.6f;
    const string Actions = "code_actions", Controls = "code_controls", Variables = "code_variables";

    static readonly string[] PaletteSections = ["IABtn", "TILEBtn", "BONUSBtn", "OBJECTBtn", "CUSTOMBtn"];
    static readonly string[] Ambiences = ["AmbienceNight", "AmbienceTwilight", "AmbienceRain"];
    static readonly string[] CodeTabs =
        [Actions, Controls, "code_conditions", "code_values", "code_units", "code_sounds", Variables, "code_functions"];

    [Theory]
    [MemberData(nameof(Album.Views), MemberType = typeof(Album))]
    public void The_editor_and_the_code_panel_read_well(int width, int height, string language)
    {
        using var game = SignedIn().OpenNewLevel().Wait(1);
        var album = new Visitor(game, Device.Mouse, Album.Frame("editor", width, height, language));
        album.Look("editor", SettleSeconds);

        Build(game, album);
        Palette(game, album);
        ObjectMenu(game, album);
        Code(game, album);
        Publish(game, album);

        album.AssertReadsWell();
    }

    static void Build(Journey game, Visitor album)
    {
        game.Click("Tile1").Pick("Dirt").DragOverCells((10, 3), (22, 3));
        album.Look("ground", SettleSeconds);
        // The pointer stops at (17, 9) without a click, so the picture is taken before the pipe
        // gets another point.
        game.PutToolDown().Pick("Pipe").ClickCell(12, 8).ClickCell(12, 11).ClickCell(15, 11).MoveTo(PointOfCell(17, 9));
        album.Look("pipe", SettleSeconds);
        game.PutToolDown().PutToolDown().Place("Lift", Column, Row);
        game.Click("Ambience");
        album.Look("ambience", SettleSeconds);
        foreach (var ambience in Ambiences)
        {
            game.Click(ambience);
            album.Look(ambience.ToLowerInvariant(), SettleSeconds);
        }
        game.Click("EditorNextGround");
        album.Look("next-ground", SettleSeconds);
        // Goes back to day and closes the list of ambiences, so that the menu is seen over the
        // plain editor.
        game.Click("AmbienceDay").Click("Ambience").Click("menu");
        album.Look("editor-menu", SettleSeconds);
        game.Click("Resume");
    }

    static void Palette(Journey game, Visitor album)
    {
        game.Click("EditorObjects");
        foreach (var section in PaletteSections)
        {
            game.Click(section);
            // Cuts the three letters of "Btn" off the name: "TILEBtn" gives "palette-tile".
            album.Look($"palette-{section[..^3].ToLowerInvariant()}", SettleSeconds);
        }
        // The same button opens and closes the palette; left open, it could cover the cell that
        // ObjectMenu clicks.
        game.Click("EditorObjects");
    }

    static void ObjectMenu(Journey game, Visitor album)
    {
        game.ClickCell(Column, Row).Step();
        album.Look("object-menu", SettleSeconds);
        game.Click("EditorMore");
        album.Look("object-menu-more", SettleSeconds);
        game.Click("InspectOpen").Wait(0.3f);
        album.Look("inspector", SettleSeconds);
    }

    static void Code(Journey game, Visitor album)
    {
        game.Click(Actions).Click("help");
        album.Look("code-help", SettleSeconds);
        game.Click("CloseHelp");
        foreach (var tab in CodeTabs)
        {
            game.Click(tab);
            album.Look(tab.Replace('_', '-'), SettleSeconds);
        }

        // The variable has to exist before LongProgram, which drags a block that increments one.
        game.Click(Variables).Click("code_new_variable").Type("jumps");
        album.Look("code-naming", SettleSeconds);
        game.Press(Key.Enter);
        album.Look("code-variable", SettleSeconds);
        game.Click("settings");
        album.Look("code-variable-settings", SettleSeconds);
        game.Click("settings");

        // Zoomed out, the whole of the long program is in reach of the mouse.
        game.Click("zoom-out");
        LongProgram(game);
        album.Look("code-long", SettleSeconds);
        // Canvas.ScreenScale turns canvas units into screen pixels: at a scale of 1.5, (260, 200)
        // becomes (390, 300). The button stays down through both moves and the picture, and is let
        // go only afterwards.
        game.MoveTo(GripOf(CodeBlock(PlaySound))).Hold(Key.MouseLeft).MoveTo(PointInCode(260 * Canvas.ScreenScale, 200 * Canvas.ScreenScale));
        game.MoveTo(PointOf(CodeBlock(LoopTime).Next!) + new Vector2(30, -20));
        album.Look("code-dragging", SettleSeconds);
        game.Release(Key.MouseLeft).Click("zoom-out");
        album.Look("code-zoomed-out", SettleSeconds);
        // Counted from the starting zoom, the clicks stand at two steps out before this line, two
        // steps in after it, and two out again once the next four are done, as long as no limit
        // swallows a step. A click added to one row needs its match in the other.
        game.Click("zoom-in").Click("zoom-in").Click("zoom-in").Click("zoom-in");
        album.Look("code-zoomed-in", SettleSeconds);
        game.Click("zoom-out").Click("zoom-out").Click("zoom-out").Click("zoom-out").Click("code_functions");
        // Dropping a block on this zone starts a new function and asks for its name. The zone is
        // looked up with the functions tab open, so that click has to come first.
        game.Drag(GripOf(CodeBlock(PlaySound)), UiQuery.Find("FunctionZone")!.ScreenRect.Center).Wait(0.5f);
        album.Look("code-my-block-naming", SettleSeconds);
        game.Type("ding").Press(Key.Enter);
        album.Look("code-my-block", SettleSeconds);
        game.Click("InspectClose");
    }

    /// <summary>Adds an event that counts, speaks, feels and plays a sound, below the lift's own loop.</summary>
    static void LongProgram(Journey game)
    {
        // Each block is dropped at a free place of one that is already there, so the order of
        // these lines matters. The event holds a loop of 3 turns; the loop holds increment, text,
        // emoji and wait in a row; the sound comes after the loop, as its Next and not its Child.
        game.DragBlock(Controls, EventSimple, PointInCode(40 * Canvas.ScreenScale, 200 * Canvas.ScreenScale));
        game.DragBlock(Controls, LoopTime, CodeBlock(EventSimple).Child!).TypeInto(CodeBlock(LoopTime), "3");
        game.DragBlock(Variables, IncrementVariable, CodeBlock(LoopTime).Child!);
        game.DragBlock(Actions, DrawText, CodeBlock(IncrementVariable).Next!);
        game.DragBlock(Actions, Emoji, CodeBlock(DrawText).Next!);
        game.DragBlock(Actions, BlockName.Wait, CodeBlock(Emoji).Next!);
        game.DragBlock(Actions, PlaySound, CodeBlock(LoopTime).Next!);
    }

    static void Publish(Journey game, Visitor album)
    {
        // Lays 35 tiles, columns 9 to 43, straight through LevelManager, which spares the walk a
        // long drag with the mouse. They give the hero a way to run to the right in the test
        // below.
        for (var column = 9; column < 44; column++)
            LevelManager.Create(new Vector2(column, 2), memorize: false, fromFill: false);
        // A level has to be beaten before it can be published: D is held until the publish button
        // can be clicked.
        game.Click("EditorPublish").Hold(Key.D).WaitUntil(() => game.CanClick("BtnPublish")).Release(Key.D);
        game.Wait(1);
        album.Look("beaten", SettleSeconds);
        game.Click("BtnPublish").Wait(1);
        album.Look("framing", SettleSeconds);
        game.Click("EditorTakePicture").Fill("PromptField", "A long way round the hill");
        album.Look("naming-level", SettleSeconds);
        game.Click("EditorAddTags").Click("LevelTag_Funny").Click("LevelTag_Puzzle");
        album.Look("tags", SettleSeconds);
        game.Click("ValidateTags").Wait(0.5f);
        game.Click("Affirm").Settle();
        album.Look("published", SettleSeconds);
        game.Click("ShareLink");
        album.Look("shared", SettleSeconds);
        game.Click("EditorDone").Settle();
        album.Look("after-publishing", SettleSeconds);
    }
}
