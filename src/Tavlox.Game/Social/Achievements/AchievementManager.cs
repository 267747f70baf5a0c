using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>Counts the player's progress as it happens, announces each level reached, and reports to the server.</summary>
public sealed partial class AchievementManager : Singleton<AchievementManager>, IInitializable
{
    const float SyncSeconds = 5;

    public Achievement[] achievement = [];
    public int achievementsToCollect;

    /// <summary>The dot on the profile screen's button, once that screen exists.</summary>
    public SceneObject? notifAchievementBtn;

    Routine? syncing;

    /// <summary>A reward was collected.</summary>
    public event Action? refreshAchievementDetails;

    /// <summary>Takes all progress afresh from the player's record.</summary>
    public void Initialize()
    {
        Array.ForEach(achievement, one => one.ReInitialize());
        achievementsToCollect = achievement.Count(one => one.levelUnlocked < one.levelCur);
        CheckNotif();
        syncing?.Stop();
        syncing = Every(SyncSeconds, SyncAchievementsToServerIfNeeded, SyncSeconds);
    }

    /// <summary>
    /// Takes the player's statistics afresh from the server, then all progress from them: some counters, such as the
    /// levels published, only the server keeps. What was collected stays as this game last heard it.
    /// </summary>
    public void Refresh() => ApiConnection.UserLoadProfile((answer, _) =>
    {
        if (answer is not UserData { statistics: { } fresh })
            return;

        Main.UserData.statistics = fresh;
        Initialize();
    });

    public void IncrementCounter(CONDITIONS condition, int increment) =>
        GetAchievementByCondition(condition)?.Increment(increment);

    public int GetCounter(CONDITIONS condition) => GetAchievementByCondition(condition)?.counter ?? -1;

    public Achievement? GetAchievementByCondition(CONDITIONS condition)
    {
        foreach (var one in achievement)
        {
            if (one.condition == condition)
                return one;
        }
        Log.Warning("no matching condition");
        return null;
    }

    public void SyncAchievementsToServerIfNeeded() => Array.ForEach(achievement, one => one.Sync());

    public void IncreaseCollectable()
    {
        achievementsToCollect++;
        CheckNotif();
    }

    public void DecreaseCollectable()
    {
        achievementsToCollect--;
        CheckNotif();
        refreshAchievementDetails?.Invoke();
    }

    /// <summary>The dots invite the player to collect, so they need a panel to do it in.</summary>
    public void CheckNotif()
    {
        var isLit = achievementsToCollect > 0 && PopupManager.HasPanel(nameof(PopupManager.achievementPanel));
        MainSceneGuiManager.instance?.hudAchievementNotif?.Active = isLit;
        notifAchievementBtn.OrNull()?.Active = isLit;
    }
}
