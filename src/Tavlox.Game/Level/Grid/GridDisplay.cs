using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>The grid's lines, and the coloured squares that show where a tool will act and whether the place is free.</summary>
public sealed class GridDisplay(SceneObject grid)
{
    // Widens the outline of a turned box, so that the squares it cuts through stay.
    const float TurnedMargin = 0.7f;

    readonly SceneObject colorObject = SceneObject.Create("ColorCubes", grid);
    readonly List<CollisionDetector> squares = [];

    /// <summary>The object that carries the lines.</summary>
    public SceneObject SceneEntryPoint { get; } = SceneObject.Create("GridDisplay", grid).With(new GridLines());

    public void Init(int width, int height) => SceneEntryPoint.Require<GridLines>().size = new Vector2Int(width, height);

    /// <summary>
    /// Starts a fresh block of squares, whose lower left corner lies at the offset from the point that it follows.
    /// </summary>
    public void StartColorCubeDisplayMode(int width, int height, Vector2 offset, bool isErasing)
    {
        ClearColorObject();
        if (LevelHooks.Host.Held?.selectionCollider is { Exists: true } box)
            colorObject.Transform.Position = box.Transform.Position;

        for (int column = 0; column < width; column++)
        {
            for (int row = 0; row < height; row++)
                squares.Add(CollisionDetector.Create(colorObject, new Vector2(column + 0.5f, row + 0.5f) + offset, isErasing));
        }
    }

    /// <summary>Moves the squares to the editor's current object, or to the point, and tests what lies under them.</summary>
    public void SetColoredSquarePos(Vector2 worldPos, bool hasObject)
    {
        var current = LevelHooks.Host.Held;
        colorObject.Transform.Position = hasObject && current?.obj is { Exists: true } held ? held.Transform.Position : worldPos;
        colorObject.Active = !LevelHooks.Host.PointerOverScreen;
        foreach (var square in squares)
            square.Test(current);
    }

    public void SetColorCubeState(bool isHiding)
    {
        foreach (var square in squares)
            square.SetCubeState(isHiding);
    }

    /// <summary>Whether any square lies on that kind of thing. Nothing is in the way on the ghost layer.</summary>
    public bool ColorCubeColliding(_ColliderType kind, int layer)
    {
        if (layer is ObjectLayer.Ghost or >= Settings.layerCount)
            return false;

        foreach (var square in squares)
        {
            if (square.ColliderType[layer] == kind)
                return true;
        }
        return false;
    }

    /// <summary>Drops the squares whose centre lies outside the box.</summary>
    public void ClearUselessSquare(BoxCollider box)
    {
        var outline = GetColliderPoints(box);
        foreach (var square in squares.FindAll(square => !Polygons.IsPointInPolygon(square.Transform.Position, outline)))
        {
            squares.Remove(square);
            square.SceneObject.DestroyNow();
        }
    }

    /// <summary>The box's corners in the world, clockwise from its top left.</summary>
    public static List<Vector2> GetColliderPoints(BoxCollider box)
    {
        float margin = IsColliderVerticalAndOdd(box.Transform.Parent!.LocalAngle, box.Size.X, box.Size.Y) ? TurnedMargin : 0;
        float x = box.Size.X / 2 + margin, y = box.Size.Y / 2 + margin;
        Vector2[] corners = [new(-x, y), new(x, y), new(x, -y), new(-x, -y)];
        return [.. corners.Select(corner => (Vector2)box.Transform.ToWorld(corner))];
    }

    /// <summary>Whether a box of that size, turned by that angle, no longer lines up with the tiles.</summary>
    public static bool IsColliderVerticalAndOdd(float angle, float width, float height) =>
        angle % 90 > 1 || ((height % 2 == 0 || width % 2 == 0) && angle is (>= 90 and < 135) or (>= 270 and < 315));

    public void EndColorCubeDisplayMode() => ClearColorObject();

    public void ClearColorObject()
    {
        squares.ForEach(square => square.SceneObject.DestroyNow());
        squares.Clear();
    }
}
