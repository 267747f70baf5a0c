/*
 * Drives the level editor with random strokes, placements, drags, tools, undos and test plays. Act
 * draws one action, lets it run, then puts the tool down and leaves any selection, so that the
 * next action does not start with them. Choices come from one Random made from the seed, so an
 * added or removed draw changes what follows it in a run.
 */
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Editor;

/// <summary>
/// A player who builds at random, through the mouse and the keyboard, in the part of the level that is in view.
/// </summary>
sealed class RandomBuilder(Journey game, int seed)
{
    readonly Random random = new(seed);

    public void Act()
    {
        // An action listed more often is drawn more often: Place has 3 chances in 13, Test has 1.
        Action[] actions = [Paint, Paint, Erase, Place, Place, Place, LayPipe, Drag, Drag, UseTool, UseTool, UndoAndRedo, Test];
        Any(actions)();
        game.PutToolDown().PutToolDown();
        if (LevelEditor.stateMachine.StateCur == LevelEditor.stateMachine.selected)
            game.Press(Key.Escape);
    }

    void Paint() => game.Click(Any(["Tile1", "Tile9"])).Pick("Dirt").Drag(Point(), Point(), Point());
    void Erase() => game.Click(Any(["Tile1", "Tile9"])).Click("eraser").Drag(Point(), Point());
    void LayPipe() => game.Pick("Pipe").ClickAt(Point()).ClickAt(Point()).ClickAt(Point());

    void Place()
    {
        // Tiles and pipes are left out because they take other gestures, which Paint and LayPipe
        // make.
        var entries = GuiEditManager.Instance.Palette.Thumbnails.Select(thumbnail => thumbnail.Entry)
            .Where(entry => entry.type is not (BrickType.TILE or BrickType.PIPE));
        game.Pick(Any([.. entries]).readableName).ClickAt(Point()).ClickAt(Point());
    }

    void Drag()
    {
        // The click selects the object and the drag then moves it. With no object in view nothing
        // is done.
        if (ObjectInView() is { } point)
            game.ClickAt(point).Drag(point, Point());
    }

    void UseTool()
    {
        if (ObjectInView() is not { } point || !game.ClickAt(point).CanClick("EditorMore"))
            return;

        game.Click("EditorMore").Wait(0.2f);
        // The var pattern matches whatever is drawn and only names it; a tool that cannot be
        // clicked is passed over. The last click gives a copy or a move its place.
        if (Any(["EditorRotate", "EditorFlip", "EditorDelete", "EditorCopy", "EditorMove"]) is var tool && game.CanClick(tool))
            game.Click(tool).ClickAt(Point());
    }

    void Test()
    {
        // A test play may end in a win, a death or neither, and the level must read the same
        // afterwards.
        var level = Journey.DescribeLevel();
        game.Click("EditorPlay").Hold(Key.D).Wait(random.NextSingle() * 2).Release(Key.D);

        // The frame in which the level is reset after a death takes no click.
        for (int tries = 0; tries < 3 && !EditPlayStateMachine.LevelIsEdited; tries++)
            game.Click(LevelManager.hasWon ? "BtnModify" : "BackToEditor").Step();
        game.Click("Recenter").Wait(2);
        Assert.Equal(level, Journey.DescribeLevel());
    }

    void UndoAndRedo()
    {
        for (int i = random.Next(1, 4); i > 0; i--)
            game.Undo();
        if (random.Next(2) == 0)
            game.Redo();
    }

    static Rect View => Rect.FromMinMax(Screen.Size * new Vector2(0.08f, 0.2f), Screen.Size * new Vector2(0.92f, 0.78f));

    Vector2 Point() => View.Min + View.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>
    /// Gives the screen point of a random placed object, from all layers, or null when none lies
    /// within View.
    /// </summary>
    Vector2? ObjectInView()
    {
        Vector2[] points =
        [
            .. Settings.levelData.objectInstance.SelectMany(layer => layer)
                .Select(placed => Journey.PointInWorld(placed.x, placed.y)).Where(View.Contains),
        ];
        return points.Length > 0 ? Any(points) : null;
    }

    T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
