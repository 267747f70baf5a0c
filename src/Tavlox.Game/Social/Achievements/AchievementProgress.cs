/*
 * Counts progress towards an achievement, marks levels as they are reached and collects their
 * rewards. Two counts run side by side: levelCur is how many levels are reached, levelUnlocked how
 * many have had their reward collected. ReInitialize sets both from the user data, Increment
 * raises the first locally, and Collect raises the second only once the server answers with a
 * chest. Counted steps gather in IncrementSinceLastSync until Sync sends them.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>How an achievement counts, announces its levels and pays their rewards.</summary>
public static class AchievementProgress
{
    extension(AchievementLevel rung)
    {
        public string description => Localisation.Format(rung.desc, IntDisplay.separateNumbers((int)rung.conditionValue));
    }

    extension(Achievement achievement)
    {
        /// <summary>What has not been sent yet still counts, so that no level is announced twice.</summary>
        public void ReInitialize()
        {
            var player = Main.UserData;
            // Must be set before levelCur, which is worked out from it. A statistic of 40 with 3
            // steps unsent gives 43, so with levels at 10, 40 and 50 levelCur becomes 2; a null
            // level is not counted.
            achievement.counter = player.statistics.getStatFromCondition(achievement.condition) + achievement.IncrementSinceLastSync;
            achievement.levelUnlocked = player.playerAchievements
                .Find(own => own.AchievementData_idAchievementData == achievement.id)?.unlockedLevel ?? 0;
            achievement.levelCur = achievement.level.Count(rung => rung?.conditionValue <= achievement.counter);
        }

        /// <summary>Reaches one level at most; false once all of them are reached.</summary>
        public bool Increment(int increment)
        {
            // Checked before anything is counted, so a finished achievement gathers no more steps
            // to send and the index below stays in range.
            if (achievement.levelCur >= achievement.level.Length)
                return false;

            achievement.IncrementSinceLastSync += increment;
            achievement.counter += increment;
            // With levels at 10 and 20, a counter going from 9 to 24 reaches only the first; the
            // second is reached by the next call, whatever its increment.
            if (achievement.counter >= achievement.level[achievement.levelCur]?.conditionValue)
                ReachNextLevel(achievement);
            return true;
        }

        /// <summary>Sends what was counted since the last time; if that fails, it waits for the next.</summary>
        public void Sync()
        {
            // Reading and zeroing in one step lets increments made during the request gather for
            // the next send; a failed request adds its own amount back to them.
            var sent = Interlocked.Exchange(ref achievement.IncrementSinceLastSync, 0);
            if (sent == 0)
                return;

            ApiConnection.UserStatIncrement(AchievementManager.ConditionToStatName(achievement.condition), sent, (answer, _) =>
            {
                if (answer is UserData.Statistics statistics)
                    Main.UserData.statistics = statistics;
                else
                    achievement.IncrementSinceLastSync += sent;
            });
        }

        public void UnlockNext() => achievement.RewardGive(achievement.levelUnlocked);

        // Indices start at 0 but the request counts levels from 1: with two rewards collected,
        // UnlockNext passes 2 and 3 is sent.
        public void RewardGive(int levelIndex) =>
            ApiConnection.UserAchieve(achievement.id, levelIndex + 1, (answer, _) => Collect(achievement, answer));
    }

    /// <summary>Only the chest's currencies count: it opens in no popup, so that rewards can be collected one after another.</summary>
    static void Collect(Achievement achievement, object? answer)
    {
        // Without a chest nothing changes here, so the reward stays uncollected and can be asked
        // for again.
        if (answer is not Chest chest)
            return;

        var id = achievement.id;
        // Taken before levelUnlocked rises, so that the event describes the level being paid and
        // not the one after it.
        var properties = DescribeFirstUncollected(achievement);
        (properties["softCurrency"], properties["hardCurrency"]) = (chest.softCurrency, chest.hardCurrency);
        achievement.levelUnlocked++;
        Main.UserData.playerAchievements.RemoveAll(own => own.AchievementData_idAchievementData == id);
        Main.UserData.playerAchievements.Add(new() { AchievementData_idAchievementData = id, unlockedLevel = achievement.levelUnlocked });
        Main.UserData.profile.softCurrency += chest.softCurrency;
        Main.UserData.profile.hardCurrency += chest.hardCurrency;
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
        MenuSounds.Play(MusicManager.Instance.sfxGetAchievement);
        AchievementManager.Instance.DecreaseCollectable();
        AnalyticsCustom.sendEvent("Achievement", "AchievementGetReward", "", -1, properties);
        FTUEEventManager.TriggerEvent("TutoSceneUtil_ClaimReward");
    }

    static void ReachNextLevel(Achievement achievement)
    {
        achievement.levelCur++;
        AchievementPopup.Announce(achievement);
        AchievementManager.Instance.IncreaseCollectable();
        MenuSounds.Play(MusicManager.Instance.sfxAchievement);
        AnalyticsCustom.sendEvent("Achievement", "AchievementUnlock", "", -1, DescribeFirstUncollected(achievement));
        FTUEEventManager.TriggerEvent($"Any_Unlock_Achievement_{achievement.id}");
        Platform.GameService.UnlockAchievement(achievement.level.ElementAtOrDefault(achievement.levelUnlocked)?.title ?? "");
    }

    /// <summary>
    /// The number of collected levels is also the index of the first uncollected one. Once all are
    /// collected it lies past the end, and the reward and name are null.
    /// </summary>
    static Dictionary<string, object?> DescribeFirstUncollected(Achievement achievement)
    {
        var rung = achievement.level.ElementAtOrDefault(achievement.levelUnlocked);
        return new()
        {
            ["rewardValue"] = rung?.reward?.value,
            ["rewardType"] = rung?.reward?.type,
            ["id"] = achievement.id,
            ["name"] = rung?.title,
            ["condition"] = achievement.condition,
            ["levelUnlocked"] = achievement.levelUnlocked,
        };
    }
}
