using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>One island's map: a row of point slots along its track, each given the point of its number.</summary>
public sealed class AdventureIsland : Component
{
    /// <summary>How far the map scrolls past its first and last points, in tiles.</summary>
    public const float LeftOfFirstTiles = 7, RightOfLastTiles = 8;

    public const string TroddenStone = "ui/missions:stone", UntroddenStone = "ui/missions:stone-untrod";

    public List<SceneObject> levelPoints = [];
    public int startId;

    /// <summary>The stepping stones from each slot to the next: <c>paths[i]</c> leads from slot i to slot i + 1.</summary>
    public List<SceneObject> paths = [];

    /// <summary>The player's prints on each path, in the same order; they lie in the island's track.</summary>
    public List<SceneObject> prints = [];

    /// <summary>The islet under each slot, in the same order.</summary>
    public List<Image> islets = [];

    public SceneObject content = null!, area = null!;

    /// <summary>How far the map scrolls, in tiles along the island.</summary>
    public float leftLimit, rightLimit;

    public void refreshLevelPoints(LearnMenuManager.IslandState state, LearnMenuManager map)
    {
        ControllerSystem.Instance.LearnClear();
        for (var index = 0; index < levelPoints.Count; index++)
        {
            var slot = levelPoints[index];
            slot.Active = true;
            slot.DestroyChildrenNow();
            var holder = MissionPoint.Build(map).Clone(slot);
            holder.Transform.LocalPosition = Vector3.Zero;
            holder.Transform.LocalScale = new Vector3(MissionPoint.SlotScale, MissionPoint.SlotScale, MissionPoint.SlotScale);
            holder.Active = true;
            var point = holder.Children[0].Named("Mission" + (startId + index + 1)).Require<MissionElement>();
            (point.missionID, point.islet) = (startId + index + 1, islets[index]);
            point.RefreshElement(state, map);
        }
        for (var index = 0; index < islets.Count; index++)
            islets[index].SceneObject.Active = levelPoints[index].Active;
        ShowPaths();
        MarkNextToPlay();
        ControllerSystem.Instance.GoAdventure((int)state);
    }

    /// <summary>The points shown, left to right.</summary>
    public IEnumerable<MissionElement> Points => levelPoints.Where(slot => slot.Active)
        .Select(slot => slot.GetInChildren<MissionElement>()).OfType<MissionElement>();

    /// <summary>Lets the map scroll from <paramref name="left"/> to <paramref name="right"/>, in tiles along the island.</summary>
    public void SetScrollLimits(float left, float right)
    {
        (leftLimit, rightLimit) = (left, right);
        var (from, to) = (left * Sprite.ArtPixelsPerUnit, right * Sprite.ArtPixelsPerUnit);
        content.UiRect!.Width = Math.Max(0, to - from);
        area.UiRect!.AnchoredPosition = new Vector2(-from, 0);
    }

    /// <summary>Scrolls from a little before the first point shown to a little after the last; false without points.</summary>
    public bool FitScrollToPoints()
    {
        var shown = levelPoints.Where(slot => slot.Active).ToList();
        if (shown.Count == 0)
            return false;

        SetScrollLimits(TilesAlong(shown[0]) - LeftOfFirstTiles, TilesAlong(shown[^1]) + RightOfLastTiles);
        return true;
    }

    /// <summary>Where a point's medallion stands on its island's map, in pixels from the map's foot at its left end.</summary>
    public static Vector2 PlaceOf(MissionElement point) =>
        point.SceneObject.Parent!.Parent!.UiRect!.AnchoredPosition + point.SceneObject.UiRect!.AnchoredPosition * MissionPoint.SlotScale;

    /// <summary>Glides the map until the point is in the middle of the screen, or as near as the map goes.</summary>
    public void CentreOn(MissionElement point)
    {
        var view = Require<ScrollView>();
        view.UiRect.RebuildLayout();
        var along = PlaceOf(point).X + area.UiRect!.AnchoredPosition.X;
        view.GlideTo(new Vector2(along - view.UiRect.Width / 2, 0));
    }

    /// <summary>Scrolls just far enough that the point to play stands whole on screen with its islet.</summary>
    public void RevealNextToPlay()
    {
        if (Points.FirstOrDefault(point => point.IsToPlay) is not { islet: { } islet })
            return;

        var view = Require<ScrollView>();
        view.UiRect.RebuildLayout();
        view.Offset = view.OffsetShowing(islet.SceneObject.UiRect!);
    }

    static float TilesAlong(SceneObject slot) => slot.UiRect!.AnchoredPosition.X / Sprite.ArtPixelsPerUnit;

    // Every path between two points shown is laid; one that leads to an open point is walked, and one that leads to a
    // locked point is grey and bare.
    void ShowPaths()
    {
        for (var index = 0; index < paths.Count; index++)
        {
            var next = levelPoints[index + 1];
            var laid = levelPoints[index].Active && next.Active;
            var walked = laid && next.GetInChildren<MissionElement>() is { isLocked: false };
            paths[index].Active = laid;
            prints[index].Active = walked;
            foreach (var stone in paths[index].GetAllInChildren<Image>())
                stone.Sprite = Sprite.Named(walked ? TroddenStone : UntroddenStone);
        }
    }

    void MarkNextToPlay()
    {
        var next = Points.FirstOrDefault(point => point.IsToPlay);
        foreach (var point in Points)
            point.here.Active = point == next;
    }
}
