using Tavlox.Level;

namespace Tavlox.Testing;

// Building a level as a player does.
public sealed partial class Journey
{
    /// <summary>Opens the palette and takes up the entry of that name.</summary>
    public Journey Pick(string entry) => Click("EditorObjects").Click("p_" + entry);

    /// <summary>Picks an entry, places it on the tile and puts the tool down.</summary>
    public Journey Place(string entry, int column, int row) => Pick(entry).ClickCell(column, row).PutToolDown();

    public Journey PutToolDown() => Press(Key.MouseRight);

    /// <summary>Selects the object on the tile and clicks one of its tools, unfolding them if need be.</summary>
    public Journey UseTool(int column, int row, string tool)
    {
        ClickCell(column, row).Step();
        return (CanClick(tool) ? this : Click("EditorMore")).Click(tool);
    }

    public Journey Undo() => Hold(Key.LeftControl).Press(Key.Z).Release(Key.LeftControl);
    public Journey Redo() => Hold(Key.LeftControl).Press(Key.Y).Release(Key.LeftControl);

    public int GroundCellsInRow(int row) => LevelGround.Object.Instances.Count(cell => cell.Pos.Y == row);

    /// <summary>Everything in the open level, a line for each thing, in an order that does not depend on its history.</summary>
    public static List<string> DescribeLevel() =>
    [
        .. Settings.levelData.objectInstance.SelectMany(layer => layer).Select(Describe).Order(),
        .. LevelPipe.Instances.Select(Describe).Order(),
        .. LevelGround.Object.Instances.GroupBy(cell => cell.Pos.Y).OrderBy(row => row.Key)
            .Select(row => $"ground {row.Key}: {string.Join(' ', row.Select(cell => cell.Pos.X).Order())}"),
    ];

    static string Describe(LevelObjectInstance placed) =>
        $"#{placed.idBrickInstance} {placed.levelObject.readableName} at {placed.x},{placed.y} layer {placed.l}"
        + $" flipped {placed.f < 0} angle {Maths.Repeat(placed.r, 360)} health {placed.health} gravity {placed.gravity}"
        + $" speeds {placed.moveSpeed},{placed.fireSpeed} program "
        + string.Join(',', placed.blockList.Select(block => block.blockName));

    static string Describe(LevelPipe pipe) =>
        $"#{pipe.ID} pipe " + string.Join(' ',
            pipe.Points.Select((_, i) => $"{pipe.WorldPoint(i).X:0.0},{pipe.WorldPoint(i).Y:0.0}"));
}
