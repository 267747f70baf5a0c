using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>The bubble of a chosen point: the mission's name, the player's stars, and the way in.</summary>
public sealed class MissionBubble : Component
{
    // The first missions of the coding island opened one by one before a holiday.
    static readonly Dictionary<int, DateTime> Openings = new()
    {
        [400] = new(2017, 12, 1), [401] = new(2017, 12, 5), [402] = new(2017, 12, 12),
        [403] = new(2017, 12, 19), [404] = new(2017, 12, 26),
    };

    public Label missionName = null!, timerMissionAvailable = null!, goal = null!, lockedHint = null!;
    public SceneObject starsPanel = null!, launchButton = null!;
    public List<SceneObject> StarsMission = [];

    public void Show(MissionElement point, DateTime now)
    {
        var mission = point.data;
        // A shipped mission's name is also a term; one that a designer names anew reads as written.
        missionName.Text = mission is null
            ? Localisation.Translate("No mission")
            : Localisation.TranslateOrTerm(mission.name ?? "");
        goal.Text = Localisation.TranslateOrTerm(mission?.adventure.objectif ?? "");
        goal.SceneObject.Active = !string.IsNullOrEmpty(mission?.adventure.objectif);
        timerMissionAvailable.SceneObject.Active = false;
        starsPanel.Active = true;
        var stars = !point.isLocked ? point.score?.stars ?? 0 : 0;
        for (var index = 0; index < StarsMission.Count; index++)
            StarsMission[index].Children[0].Active = index < stars;

        if (mission is not null && DaysUntilOpen(mission.adventure.Lesson_idLesson, now) is >= 1 and var days)
        {
            starsPanel.Active = false;
            timerMissionAvailable.SceneObject.Active = true;
            timerMissionAvailable.Text = Localisation.Format("TimerMissionAvailable", days + 1);
        }

        launchButton.Active = mission is not null && !point.isLocked;
        // In place of the way in, a locked point says what opens it.
        lockedHint.SceneObject.Active = mission is not null && point.isLocked;
        if (mission is not null && point.isLocked)
            lockedHint.Text = Localisation.Translate(
                LearnMenuManager.CheckAllRequiredMissionForMission(mission) ? "MissionNeedsStars" : "MissionLocked");
        // Back closes the bubble whether or not it has a way in; without one, a gamepad stands on its close button.
        ControllerSystem.Instance.SetMissionPanel(launchButton.Active ? launchButton : SceneObject.FindDescendant("Close")!);
    }

    public static int DaysUntilOpen(int lessonId, DateTime now) =>
        Openings.TryGetValue(lessonId, out var opening) ? (int)(opening - now).TotalDays : 0;
}
