using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>
/// Draws the frame around the selected object, the arrow of its direction, and the cross on one that cannot be placed.
/// </summary>
public sealed class SelectionMarks : Renderer
{
    const float Margin = 0.08f, HandleSide = 0.26f, InkWidth = 0.1f, LineWidth = 0.045f;

    static readonly Sprite Handle = Sprite.Named("ui/editor:handle");
    static readonly Sprite Cross = Sprite.Named("ui/editor:cross");
    static readonly Sprite Arrow = Sprite.Named("ui/editor:arrow");

    public bool showsArrow;

    public SelectionMarks() => SortingLayer = SortingLayerNames.ContextualMenu;

    protected override void Draw(DrawList list)
    {
        if (LevelEditor.LevelObjectInstance is not { obj: { Exists: true, Active: true } } current)
            return;

        list.Place(current.obj.Transform.Matrix);
        var box = Rect.Around(Vector2.Zero, current.selectionCollider!.Require<BoxCollider>().Size).Grown(Margin);
        if (LevelEditor.wasBlocked)
            list.Sprite(Cross, Cross.Area, Color.White);
        if (LevelEditor.stateMachine?.StateCur is SelectedTool)
            DrawFrame(list, box);
        if (showsArrow)
            DrawArrow(list, current.obj.Transform, box);
    }

    // The picture points right, and an object that is not flipped goes forward to the left.
    static void DrawArrow(DrawList list, Transform owner, Rect box)
    {
        list.Place(System.Numerics.Matrix4x4.CreateScale(-1, 1, 1) * owner.Matrix);
        list.Sprite(Arrow, new Rect(Arrow.Area.Min + new Vector2(box.Right, 0), Arrow.Area.Size), Color.White);
    }

    static void DrawFrame(DrawList list, Rect box)
    {
        ReadOnlySpan<Vector2> corners = [box.Min, new(box.Right, box.Bottom), box.Max, new(box.Left, box.Top)];
        list.Fill(box, Theme.Sun.WithAlpha(0.14f));
        list.Stroke(corners, InkWidth, Theme.Ink, closed: true);
        list.Stroke(corners, LineWidth, Theme.Sun, closed: true);
        foreach (var corner in corners)
            list.Sprite(Handle, Rect.Around(corner, Vector2.One * HandleSide), Color.White);
    }
}
