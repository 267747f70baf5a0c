using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>One depth of scenery: a row, or column, of pooled chunks that is kept under the camera.</summary>
[RunOrder(1100)]
public sealed class LayerManager : Component
{
    /// <summary>The line that the chunks keep to: an edge of the level, the camera's height, or none.</summary>
    public enum Positioning { TOP, CENTER, BOTTOM, RIGHT, LEFT, FREE }

    public const float Y_BOTTOM_STICKLINE = -7;

    /// <summary>The share of the screen by which the row reaches beyond it.</summary>
    const float MARGIN_FACTOR = 0.1f;

    /// <summary>The chunk templates, in the order in which they repeat.</summary>
    public List<SceneObject> elementToClip = [];

    public string sortingLayerName = SortingLayers.Default;
    public Positioning positionInSpace = Positioning.CENTER;

    readonly List<GraphicLayer> pool = [];
    Camera? cam;

    /// <summary>The chunks in use, from the left or from the bottom.</summary>
    public List<GraphicLayer> clippedList { get; } = [];

    Vector2 Axis => positionInSpace is Positioning.LEFT or Positioning.RIGHT ? Vector2.Up : Vector2.Right;

    public void InitBackground(Camera? camera)
    {
        cam = camera;
        clippedList.Add(TakeChunk(0));
    }

    public void ChangeCamera(Camera camera) => cam = camera;

    /// <summary>Destroys the chunks, but for those marked to stay, and stops tiling.</summary>
    public void ClearAndReset()
    {
        foreach (var chunk in clippedList.Concat(pool).Where(chunk => chunk.Exists))
        {
            if (chunk.SceneObject.Children.FirstOrDefault()?.Get<ActivBackground>() is { } marker)
                marker.haveToBeDestroy = true;
            else
                chunk.SceneObject.Destroy();
        }
        clippedList.Clear();
        pool.Clear();
        cam = null;
    }

    public void SortPerX() => clippedList.Sort((a, b) => a.ReachBefore.X.CompareTo(b.ReachBefore.X));

    protected override void OnCreate()
    {
        SceneObject.Layer = Layers.NoCollision;
        var position = Transform.Position;
        Transform.Position = positionInSpace switch
        {
            Positioning.TOP => position with { Y = Settings.levelData.levelHeight },
            Positioning.BOTTOM => position with { Y = Y_BOTTOM_STICKLINE },
            Positioning.RIGHT => position with { X = Settings.levelData.levelWidth },
            Positioning.LEFT => position with { X = 0 },
            _ => position,
        };
    }

    protected override void OnLateUpdate()
    {
        if (!cam.Exists || positionInSpace == Positioning.FREE)
            return;

        clippedList.RemoveAll(static chunk => !chunk.Exists);
        if (clippedList.Count > 0)
            Tile(cam.View);
        if (positionInSpace == Positioning.CENTER)
            Transform.Position = Transform.Position with { Y = cam.Transform.Position.Y };
    }

    void Tile(CameraView view)
    {
        var (first, last) = (clippedList[0], clippedList[^1]);
        float length = Vector2.Dot(Screen.Size, Axis), margin = length * MARGIN_FACTOR;
        float Along(Vector3 world) => Vector2.Dot(view.ToScreen(world), Axis);

        if (Along(first.minWorld) > -margin)
            clippedList.Insert(0, AddBeside(first, -1));
        if (Along(last.maxWorld) < length + margin)
            clippedList.Add(AddBeside(last, 1));

        // A pixel more than for adding, so that a chunk on the border does not come and go.
        if (Along(first.maxWorld) < -margin - 1)
            Recycle(first);
        if (Along(last.minWorld) > length + margin + 1)
            Recycle(last);
    }

    GraphicLayer AddBeside(GraphicLayer neighbour, int side)
    {
        var chunk = TakeChunk((neighbour.idOrder + side + elementToClip.Count) % elementToClip.Count);
        var gap = side > 0 ? neighbour.ReachAfter + chunk.ReachBefore : -(neighbour.ReachBefore + chunk.ReachAfter);
        chunk.Transform.LocalPosition = (neighbour.Transform.LocalPosition.XY + gap) * Axis + chunk.EdgeOffset(positionInSpace);
        return chunk;
    }

    GraphicLayer TakeChunk(int index)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            if (pool[i] is not { Exists: true } pooled || pooled.idOrder != index)
                continue;
            pool.RemoveAt(i);
            pooled.SceneObject.Active = true;
            return pooled;
        }

        var chunk = elementToClip[index].Clone(SceneObject).Require<GraphicLayer>();
        chunk.idOrder = index;
        foreach (var part in chunk.SceneObject.SelfAndDescendants())
            part.Layer = SceneObject.Layer;
        chunk.InitLimitAndSorting(sortingLayerName, positionInSpace);
        chunk.ShowParticles(GeneralLayerManager.instance?.ParticlesShown ?? true);
        return chunk;
    }

    void Recycle(GraphicLayer chunk)
    {
        chunk.SceneObject.Active = false;
        clippedList.Remove(chunk);
        pool.Add(chunk);
    }
}
