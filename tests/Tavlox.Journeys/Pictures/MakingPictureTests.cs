/*
 * Drives one editor session from a new level to a published one, for each window size and language
 * that the album's views supply, and photographs the stops on the way. The theory opens the
 * journey, wraps it in a Photographer and hands both to the stages in turn. Each stage begins on
 * the screen that the one before it left, so their order is fixed. Taking a picture also
 * proofreads its texts, and the faults gather in the Photographer until the last assertion, so one
 * run reports them all.
 */
using static Tavlox.Blocks.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Pictures;

/// <summary>Walks the editor and its code panel at each size and in each language, and reads every text on the way.</summary>
public sealed class MakingPictureTests
{
    /// <summary>
    /// The cell where Build places the lift and where ObjectMenu later clicks to open its menu.
    /// </summary>
    const int Column = 16, Row = 6;
    const string Actions = "code_actions", Controls = "code_controls", Variables = "code_variables";

    static readonly string[] PaletteSections = ["IABtn", "TILEBtn", "BONUSBtn", "OBJECTBtn", "CUSTOMBtn"];
    static readonly string[] Ambiences = ["AmbienceNight", "AmbienceTwilight", "AmbienceRain"];
    static readonly string[] CodeTabs =
        [Actions, Controls, "code_conditions", "code_values", "code_units", "code_sounds", Variables, "code_functions"];

    [Theory]
    [MemberData(nameof(Album.Album.Views), MemberType = typeof(Album.Album))]
    public void The_editor_and_the_code_panel_read_well(int width, int height, string language)
    {
        using var game = SignedIn().OpenNewLevel().Wait(1);
        var photos = new Photographer(game, width, height, language).Open().Take("editor");

        // ObjectMenu needs the lift that Build places, Code works in the inspector that ObjectMenu
        // leaves open, and Publish starts once Code has closed it.
        Build(game, photos);
        Palette(game, photos);
        ObjectMenu(game, photos);
        Code(game, photos);
        Publish(game, photos);

        Assert.True(photos.Faults.Count == 0, string.Join('\n', photos.Faults));
    }

    static void Build(Journey game, Photographer photos)
    {
        game.Click("Tile1").Pick("Dirt").DragOverCells((10, 3), (22, 3));
        photos.Take("ground");
        // The pointer moves on after the third click and the tool stays in hand, so the picture
        // catches the pipe while it is still being drawn.
        game.PutToolDown().Pick("Pipe").ClickCell(12, 8).ClickCell(12, 11).ClickCell(15, 11).MoveTo(PointOfCell(17, 9));
        photos.Take("pipe");
        game.PutToolDown().PutToolDown().Place("Lift", Column, Row);
        game.Click("Ambience");
        photos.Take("ambience");
        foreach (var ambience in Ambiences)
        {
            game.Click(ambience);
            photos.Take(ambience.ToLowerInvariant());
        }
        game.Click("EditorNextGround");
        photos.Take("next-ground");
        game.Click("AmbienceDay").Click("Ambience").Click("menu");
        photos.Take("editor-menu");
        game.Click("Resume");
    }

    static void Palette(Journey game, Photographer photos)
    {
        game.Click("EditorObjects");
        foreach (var section in PaletteSections)
        {
            game.Click(section);
            // The cut drops the "Btn" ending, so "TILEBtn" is pictured as "palette-tile".
            photos.Take($"palette-{section[..^3].ToLowerInvariant()}");
        }
        game.Click("EditorObjects");
    }

    static void ObjectMenu(Journey game, Photographer photos)
    {
        game.ClickCell(Column, Row).Step();
        photos.Take("object-menu");
        game.Click("EditorMore");
        photos.Take("object-menu-more");
        game.Click("InspectOpen").Wait(0.3f);
        photos.Take("inspector");
    }

    static void Code(Journey game, Photographer photos)
    {
        foreach (var tab in CodeTabs)
        {
            game.Click(tab);
            photos.Take(tab.Replace('_', '-'));
        }

        // The loop ended on the functions tab, so the variables tab is opened again. Enter is held
        // back until the half-finished name has been pictured.
        game.Click(Variables).Click("code_new_variable").Type("jumps");
        photos.Take("code-naming");
        game.Press(Key.Enter);
        photos.Take("code-variable");
        game.Click("settings");
        photos.Take("code-variable-settings");
        game.Click("settings");

        // Zoomed out, the whole of the long program is in reach of the mouse.
        game.Click("zoom-out");
        LongProgram(game);
        photos.Take("code-long");
        // The button stays down through both moves and the picture, and only the release below
        // drops the block. Points are multiplied by the screen scale to hit the same spot of the
        // layout in every window: at a scale of 1.5, (260, 200) becomes (390, 300).
        game.MoveTo(GripOf(CodeBlock(PlaySound))).Hold(Key.MouseLeft).MoveTo(PointInCode(260 * Canvas.ScreenScale, 200 * Canvas.ScreenScale));
        game.MoveTo(PointOf(CodeBlock(LoopTime).Next!) + new Vector2(30, -20));
        photos.Take("code-dragging");
        game.Release(Key.MouseLeft).Click("zoom-out");
        photos.Take("code-zoomed-out");
        // Two steps out came before, so four steps in end two above the starting zoom, and the
        // four steps out below end two under it, if no limit stops them.
        game.Click("zoom-in").Click("zoom-in").Click("zoom-in").Click("zoom-in");
        photos.Take("code-zoomed-in");
        game.Click("zoom-out").Click("zoom-out").Click("zoom-out").Click("zoom-out").Click("code_functions");
        game.Drag(GripOf(CodeBlock(PlaySound)), UiQuery.Find("FunctionZone")!.ScreenRect.Center).Wait(0.5f);
        photos.Take("code-my-block-naming");
        game.Type("ding").Press(Key.Enter);
        photos.Take("code-my-block");
        game.Click("InspectClose");
    }

    /// <summary>Adds an event that counts, speaks, feels and plays a sound, below the lift's own loop.</summary>
    static void LongProgram(Journey game)
    {
        // Every later block is dropped into a slot of one already placed, so the order matters.
        // Child is the slot inside a block and Next the one after it: the event holds the loop and
        // then the sound, and the loop holds the other four.
        game.DragBlock(Controls, EventSimple, PointInCode(40 * Canvas.ScreenScale, 200 * Canvas.ScreenScale));
        game.DragBlock(Controls, LoopTime, CodeBlock(EventSimple).Child!).TypeInto(CodeBlock(LoopTime), "3");
        game.DragBlock(Variables, IncrementVariable, CodeBlock(LoopTime).Child!);
        game.DragBlock(Actions, DrawText, CodeBlock(IncrementVariable).Next!);
        game.DragBlock(Actions, Emoji, CodeBlock(DrawText).Next!);
        game.DragBlock(Actions, BlockName.Wait, CodeBlock(Emoji).Next!);
        game.DragBlock(Actions, PlaySound, CodeBlock(LoopTime).Next!);
    }

    static void Publish(Journey game, Photographer photos)
    {
        // Lays 35 tiles, columns 9 to 43 of row 2, straight through LevelManager, as a floor for
        // the run to the right.
        for (var column = 9; column < 44; column++)
            LevelManager.Create(new Vector2(column, 2), memorize: false, fromFill: false);
        // The key is held until the publish button can be clicked, so the wait follows the run
        // itself and not a guessed time.
        game.Click("EditorPublish").Hold(Key.D).WaitUntil(() => game.CanClick("BtnPublish")).Release(Key.D);
        game.Wait(1);
        photos.Take("beaten");
        game.Click("BtnPublish").Wait(1);
        photos.Take("framing");
        game.Click("EditorTakePicture").Fill("PromptField", "A long way round the hill");
        photos.Take("naming-level");
        game.Click("EditorAddTags").Click("LevelTag_Funny").Click("LevelTag_Puzzle");
        photos.Take("tags");
        game.Click("ValidateTags").Wait(0.5f);
        game.Click("Affirm").Settle();
        photos.Take("published");
        game.Click("ShareLink");
        photos.Take("shared");
        game.Click("EditorDone").Settle();
        photos.Take("after-publishing");
    }
}
