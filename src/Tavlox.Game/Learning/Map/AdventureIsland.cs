namespace Tavlox.Learning;

/// <summary>One island's map: a row of point slots along its track, each given the point of its number.</summary>
public sealed class AdventureIsland : Component
{
    public List<SceneObject> levelPoints = [];
    public int startId;

    public void refreshLevelPoints(LearnMenuManager.IslandState state, LearnMenuManager map)
    {
        ControllerSystem.Instance.LearnClear();
        for (var index = 0; index < levelPoints.Count; index++)
        {
            var slot = levelPoints[index];
            slot.Active = true;
            slot.DestroyChildrenNow();
            var number = startId + index + 1;
            var point = MissionElement.Build(map).Clone(slot).Named("Mission" + number).Require<MissionElement>();
            point.missionID = number;
            point.RefreshElement(state, map);
        }
        ControllerSystem.Instance.GoAdventure((int)state);
    }
}
