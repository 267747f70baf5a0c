namespace Tavlox.Social;

/// <summary>A counter of the player's statistics, with the levels that it can reach.</summary>
public sealed class Achievement
{
    public int id;
    public CONDITIONS condition;
    public AchievementLevel?[] level = [];
    public int counter, IncrementSinceLastSync;

    /// <summary>How many levels are reached, and how many of their rewards are collected.</summary>
    public int levelCur, levelUnlocked;

    /// <summary>What has not been sent yet still counts, so that no level is announced twice.</summary>
    public void ReInitialize()
    {
        var player = Main.UserData;
        counter = player.statistics.getStatFromCondition(condition) + IncrementSinceLastSync;
        levelUnlocked = player.playerAchievements.Find(own => own.AchievementData_idAchievementData == id)?.unlockedLevel ?? 0;
        levelCur = level.Count(rung => rung?.conditionValue <= counter);
    }

    /// <summary>Reaches one level at most; false once all of them are reached.</summary>
    public bool Increment(int increment)
    {
        if (levelCur >= level.Length)
            return false;

        IncrementSinceLastSync += increment;
        counter += increment;
        if (counter >= level[levelCur]?.conditionValue)
            ReachNextLevel();
        return true;
    }

    /// <summary>Sends what was counted since the last time; if that fails, it waits for the next.</summary>
    public void Sync()
    {
        var sent = Interlocked.Exchange(ref IncrementSinceLastSync, 0);
        if (sent == 0)
            return;

        ApiConnection.UserStatIncrement(AchievementManager.ConditionToStatName(condition), sent, (answer, _) =>
        {
            if (answer is UserData.Statistics statistics)
                Main.UserData.statistics = statistics;
            else
                IncrementSinceLastSync += sent;
        });
    }

    public void UnlockNext() => RewardGive(levelUnlocked);

    public void RewardGive(int levelIndex) => ApiConnection.UserAchieve(id, levelIndex + 1, CallbackAchieve);

    /// <summary>Only the chest's currencies count: it opens in no popup, so that rewards can be collected one after another.</summary>
    void CallbackAchieve(object? answer, int errorCode)
    {
        if (answer is not Chest chest)
            return;

        var properties = DescribeFirstUncollected();
        (properties["softCurrency"], properties["hardCurrency"]) = (chest.softCurrency, chest.hardCurrency);
        levelUnlocked++;
        Main.UserData.playerAchievements.RemoveAll(own => own.AchievementData_idAchievementData == id);
        Main.UserData.playerAchievements.Add(new() { AchievementData_idAchievementData = id, unlockedLevel = levelUnlocked });
        Main.UserData.profile.softCurrency += chest.softCurrency;
        Main.UserData.profile.hardCurrency += chest.hardCurrency;
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
        MenuSounds.Play(MusicManager.Instance.sfxGetAchievement);
        AchievementManager.Instance.DecreaseCollectable();
        AnalyticsCustom.sendEvent("Achievement", "AchievementGetReward", "", -1, properties);
        FTUEEventManager.TriggerEvent("TutoSceneUtil_ClaimReward");
    }

    void ReachNextLevel()
    {
        levelCur++;
        AchievementPopup.Announce(this);
        AchievementManager.Instance.IncreaseCollectable();
        MenuSounds.Play(MusicManager.Instance.sfxAchievement);
        AnalyticsCustom.sendEvent("Achievement", "AchievementUnlock", "", -1, DescribeFirstUncollected());
        FTUEEventManager.TriggerEvent($"Any_Unlock_Achievement_{id}");
        Platform.GameService.UnlockAchievement(level.ElementAtOrDefault(levelUnlocked)?.title ?? "");
    }

    Dictionary<string, object?> DescribeFirstUncollected()
    {
        var rung = level.ElementAtOrDefault(levelUnlocked);
        return new()
        {
            ["rewardValue"] = rung?.reward?.value,
            ["rewardType"] = rung?.reward?.type,
            ["id"] = id,
            ["name"] = rung?.title,
            ["condition"] = condition,
            ["levelUnlocked"] = levelUnlocked,
        };
    }
}
