using static Tavlox.Blocks.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Pictures;

/// <summary>Walks the editor and its code panel at each size and in each language, and reads every text on the way.</summary>
public sealed class MakingPictureTests
{
    const int Column = 16, Row = 6;
    const string Actions = "code_actions", Controls = "code_controls", Variables = "code_variables";

    static readonly string[] PaletteSections = ["IABtn", "TILEBtn", "BONUSBtn", "OBJECTBtn", "CUSTOMBtn"];
    static readonly string[] Ambiences = ["AmbienceNight", "AmbienceTwilight", "AmbienceRain"];
    static readonly string[] CodeTabs =
        [Actions, Controls, "code_conditions", "code_values", "code_units", "code_sounds", Variables, "code_functions"];

    [Theory]
    [MemberData(nameof(Album.SizesAndLanguages), MemberType = typeof(Album))]
    public void The_editor_and_the_code_panel_read_well(int width, int height, string language)
    {
        using var game = SignedIn().OpenNewLevel().Wait(1);
        var album = new Album(game, width, height, language).Open().Take("editor");

        Build(game, album);
        Palette(game, album);
        ObjectMenu(game, album);
        Code(game, album);
        Publish(game, album);

        Assert.True(album.Faults.Count == 0, string.Join('\n', album.Faults));
    }

    static void Build(Journey game, Album album)
    {
        game.Click("Tile1").Pick("Dirt").DragOverCells((10, 3), (22, 3));
        album.Take("ground");
        game.PutToolDown().Pick("Pipe").ClickCell(12, 8).ClickCell(12, 11).ClickCell(15, 11).MoveTo(PointOfCell(17, 9));
        album.Take("pipe");
        game.PutToolDown().PutToolDown().Place("Lift", Column, Row);
        game.Click("Ambience");
        album.Take("ambience");
        foreach (var ambience in Ambiences)
        {
            game.Click(ambience);
            album.Take(ambience.ToLowerInvariant());
        }
        game.Click("EditorNextGround");
        album.Take("next-ground");
        game.Click("AmbienceDay").Click("Ambience").Click("menu");
        album.Take("editor-menu");
        game.Click("Resume");
    }

    static void Palette(Journey game, Album album)
    {
        game.Click("EditorObjects");
        foreach (var section in PaletteSections)
        {
            game.Click(section);
            album.Take($"palette-{section[..^3].ToLowerInvariant()}");
        }
        game.Click("EditorObjects");
    }

    static void ObjectMenu(Journey game, Album album)
    {
        game.ClickCell(Column, Row).Step();
        album.Take("object-menu");
        game.Click("EditorMore");
        album.Take("object-menu-more");
        game.Click("InspectOpen").Wait(0.3f);
        album.Take("inspector");
    }

    static void Code(Journey game, Album album)
    {
        foreach (var tab in CodeTabs)
        {
            game.Click(tab);
            album.Take(tab.Replace('_', '-'));
        }

        game.Click(Variables).Click("code_new_variable").Type("jumps");
        album.Take("code-naming");
        game.Press(Key.Enter);
        album.Take("code-variable");

        // Zoomed out, the whole of the long program is in reach of the mouse.
        game.Click("zoom-out");
        LongProgram(game);
        album.Take("code-long");
        game.MoveTo(GripOf(CodeBlock(PlaySound))).Hold(Key.MouseLeft).MoveTo(PointInCode(260 * Canvas.ScreenScale, 200 * Canvas.ScreenScale));
        game.MoveTo(PointOf(CodeBlock(LoopTime).Next!) + new Vector2(30, -20));
        album.Take("code-dragging");
        game.Release(Key.MouseLeft).Click("zoom-out");
        album.Take("code-zoomed-out");
        game.Click("zoom-in").Click("zoom-in").Click("zoom-in").Click("zoom-in");
        album.Take("code-zoomed-in");
        game.Click("zoom-out").Click("zoom-out").Click("zoom-out").Click("zoom-out").Click("code_functions");
        game.Drag(GripOf(CodeBlock(PlaySound)), UiQuery.Find("FunctionZone")!.ScreenRect.Center).Wait(0.5f);
        album.Take("code-my-block-naming");
        game.Type("ding").Press(Key.Enter);
        album.Take("code-my-block");
        game.Click("InspectClose");
    }

    /// <summary>Adds an event that counts, speaks, feels and plays a sound, below the lift's own loop.</summary>
    static void LongProgram(Journey game)
    {
        game.DragBlock(Controls, EventSimple, PointInCode(40 * Canvas.ScreenScale, 200 * Canvas.ScreenScale));
        game.DragBlock(Controls, LoopTime, CodeBlock(EventSimple).Child!).TypeInto(CodeBlock(LoopTime), "3");
        game.DragBlock(Variables, IncrementVariable, CodeBlock(LoopTime).Child!);
        game.DragBlock(Actions, DrawText, CodeBlock(IncrementVariable).Next!);
        game.DragBlock(Actions, Emoji, CodeBlock(DrawText).Next!);
        game.DragBlock(Actions, BlockName.Wait, CodeBlock(Emoji).Next!);
        game.DragBlock(Actions, PlaySound, CodeBlock(LoopTime).Next!);
    }

    static void Publish(Journey game, Album album)
    {
        for (var column = 9; column < 44; column++)
            LevelManager.Create(new Vector2(column, 2), memorize: false, fromFill: false);
        game.Click("EditorPublish").Hold(Key.D).WaitUntil(() => game.CanClick("BtnPublish")).Release(Key.D);
        game.Wait(1);
        album.Take("beaten");
        game.Click("BtnPublish").Wait(1);
        album.Take("framing");
        game.Click("EditorTakePicture").Fill("PromptField", "A long way round the hill");
        album.Take("naming-level");
        game.Click("EditorAddTags").Click("LevelTag_Funny").Click("LevelTag_Puzzle");
        album.Take("tags");
        game.Click("ValidateTags").Wait(0.5f);
        game.Click("Affirm").Settle();
        album.Take("published");
        game.Click("ShareLink");
        album.Take("shared");
        game.Click("EditorDone").Settle();
        album.Take("after-publishing");
    }
}
