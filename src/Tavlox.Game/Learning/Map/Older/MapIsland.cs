namespace Tavlox.Learning;

/// <summary>
/// An island of the older map: a row of points numbered on from the islands before it, and one decoration of each
/// side, drawn at random.
/// </summary>
public sealed class MapIsland : Component
{
    const float PointScale = 0.6f;

    public List<SceneObject> levelPoints = [];

    /// <summary>A point's template; the island map's own when none is given.</summary>
    public SceneObject? missionElementTemplate;

    public int startId;
    public MapIsland? nextIsland;
    public SceneObject? nextBridge;
    public List<SceneObject> decoRight = [], decoLeft = [], decoMid = [];
    bool decorated;

    public void refreshLevelPoints(LearnMenuManager.IslandState state, LearnMenuManager map)
    {
        for (var index = 0; index < levelPoints.Count; index++)
        {
            var slot = levelPoints[index];
            slot.Active = true;
            slot.DestroyChildrenNow();
            var holder = (missionElementTemplate ?? MissionPoint.Build(map)).Clone(slot);
            (holder.Transform.LocalPosition, holder.Transform.LocalScale) = (Vector3.Zero, new Vector3(PointScale, PointScale, PointScale));
            holder.Active = true;
            var point = holder.Children[0].Require<MissionElement>();
            point.missionID = startId + index;
            point.RefreshElement(state, map);
        }
    }

    protected override void OnEnable()
    {
        if (decorated)
            return;

        decorated = true;
        foreach (var decorations in new[] { decoRight, decoLeft, decoMid })
            ShowOne(decorations);
    }

    static void ShowOne(List<SceneObject> decorations)
    {
        var chosen = Rng.Range(0, decorations.Count);
        for (var index = 0; index < decorations.Count; index++)
            decorations[index].Active = index == chosen;
    }
}
