/*
 * Turns the server's JSON answers about a player into UserData objects. SignIn reads the short
 * answer that opens a session and fills only the session and account fields. Player reads the full
 * record and hands its nested objects to Profile and Statistics. The readers keep no state and
 * convert field by field, but Profile can also send a request to the server, so a caller of
 * Profile or Player decides with ignoreFTUE whether that request may go out.
 */
namespace Tavlox.Api;

/// <summary>Reads the player's record and its parts.</summary>
static class UserReader
{
    /// <summary>
    /// The number that tells UserTutorialAbort which tutorial to end. It is not a step, and has
    /// nothing to do with the values of fastPublishStep.
    /// </summary>
    const int FastPublishTutorial = 5;

    /// <summary>The token, the id and the linked accounts of a sign-in or of a token check.</summary>
    public static UserData SignIn(Json access)
    {
        var token = access.RequireObject("token");
        // The key hasTavlox decides whether the account part counts at all. Without it the whole
        // part becomes the missing value, so AccountInfosJustUpdated is false even if hasSteam was
        // sent. Check that flag before trusting the three account flags, since false may then just
        // mean that nothing was reported.
        var accounts = access["accountInfo"].Has("hasTavlox") ? access["accountInfo"] : default;
        return new UserData
        {
            token = token.Text("id"),
            iD = token.Text("userId"),
            isJustRegister = token.Bool("register"),
            AccountInfosJustUpdated = accounts.HasValue,
            hasTavloxAccount = accounts.Bool("hasTavlox"),
            hasSteamAccount = accounts.Bool("hasSteam"),
            hasAndroidAccount = accounts.Bool("hasAndroid"),
        };
    }

    /// <summary>
    /// The flag ignoreFTUE only travels on to Profile; pass true when reading a record must not end
    /// a tutorial on the server.
    /// </summary>
    public static UserData Player(Json json, bool ignoreFTUE = false)
    {
        // Both god and userType read a key called isSuperUser, but from different places: the
        // first is a flag on the record itself, the second a number inside ApiUserRole.
        // DailyMissionRewards arrives as a flag and is kept as 1 or 0.
        var player = new UserData
        {
            token = json.Text("connectionToken"),
            iD = json.Text("idUser"),
            username = json.Text("username"),
            emailUser = json.Text("email"),
            god = json.Bool("isSuperUser"),
            userType = json["ApiUserRole"].Int("isSuperUser"),
            dailyQuestsRewardCollected = json.Bool("DailyMissionRewards") ? 1 : 0,
            profile = Profile(json.RequireObject("ApiUserData"), ignoreFTUE),
            statistics = Statistics(json.RequireObject("ApiUserStat")),
            elementPrefab = json.List("ApiPrefabObject", CatalogueReader.Variant),
            codePrefab = json.List("ApiPrefabCode", CatalogueReader.Function),
            playerAchievements = json.List("ApiUserAchievement", progress => new PlayerAchievement
            {
                AchievementData_idAchievementData = progress.Int("apiInfoAchievementIdInfoAchievement"),
                unlockedLevel = progress.Int("unlockedLevel"),
            }),
        };
        // Rows are assigned, not summed: if element 7 came twice, with 3 and then 2 remaining, the
        // inventory would hold 2.
        foreach (var item in json["ApiUserElementInventory"].Items)
            player.inventory[item.Int("apiInfoElementIdInfoElement")] = item.Int("remainingElements");
        return player;
    }

    /// <summary>
    /// Unless told to ignore it, also ends a fast-publish tutorial that the player left after its first step. The flow
    /// that is running holds that step itself, and reloads the profile on its way.
    /// </summary>
    public static UserData.Profile Profile(Json json, bool ignoreFTUE = false)
    {
        // Only step 1 triggers the abort; a player at step 0 or 2 is left alone. The request does
        // not alter the JSON, so the profile returned below still carries fastPublishTutorialStep
        // 1.
        if (!ignoreFTUE && !ApiConnection.Host.InFastPublish && json.Int("fastPublishStep") == 1)
            ApiConnection.UserTutorialAbort(FastPublishTutorial);

        // The daily offer is open only when dailyOffer is exactly 1; 0 or 2 locks it. The currency
        // reward comes from the nested Reward object, apart from the balance of the same key on
        // the profile itself.
        return new UserData.Profile
        {
            softCurrency = json.Int("softCurrency"),
            hardCurrency = json.Int("hardCurrency"),
            xp = json.Int("xp"),
            level = json.Int("level"),
            levelUnlockedCount = json.Int("nbLevelUnlocked"),
            levelBoughtCount = json.Int("nbLevelBought"),
            editTutorialStep = json.Int("editTutorialStep"),
            playTutorialStep = json.Int("playTutorialStep"),
            adventureTutorialStep = json.Int("adventureTutorialStep"),
            fastPublishTutorialStep = json.Int("fastPublishStep"),
            shopTutorialStep = json.Int("shopTutorialStep"),
            softCurrencyReward = json["Reward"].Int("softCurrency"),
            ABTestingNumber = json.Int("ABTestingNumber"),
            rank = json.Int("rank"),
            honor = json.Int("honor"),
            nbSpin = json.Int("nbSpin"),
            warningChat = json.Int("warningChat"),
            hasEndSeasonRewards = json.Bool("endSeasonRewards"),
            dailyOfferLocked = json.Int("dailyOffer") != 1,
        };
    }

    /// <summary>
    /// Several keys differ from the fields they fill, such as nbJumps for jumpCount and
    /// enemiesKilled for killedEnemies. The strings are the server's names, so renaming a field
    /// must leave them as they are.
    /// </summary>
    public static UserData.Statistics Statistics(Json json) => new()
    {
        jumpCount = json.Int("nbJumps"),
        deathCount = json.Int("nbDeath"),
        killedEnemies = json.Int("enemiesKilled"),
        nbLevelSucceed = json.Int("nbLevelSucceed"),
        nbMissionLevelSucceed = json.Int("nbMissionLevelSucceed"),
        nbTotalStars = json.Int("nbTotalStars"),
        levelsUnlocked = json.Int("levelsUnlocked"),
        levelsPublished = json.Int("levelsPublished"),
        objectsCollected = json.Int("objectsCollected"),
        fourToFiveStarsLevels = json.Int("fourToFiveStarsLevels"),
        nbTimeLevelPlayedByOtherPlayer = json.Int("nbTimeLevelPlayedByOtherPlayer"),
        objectsReprogrammed = json.Int("objectsReprogrammed"),
        communityLevelsPlayed = json.Int("communityLevelsPlayed"),
        dailyMissionSucceeded = json.Int("dailyMissionSucceeded"),
        collectiblesCollected = json.Int("collectiblesCollected"),
        levelsMarked = json.Int("levelsMarked"),
        buildMissionsSucceeded = json.Int("buildMissionsSucceeded"),
        codeMissionsSucceeded = json.Int("codeMissionsSucceeded"),
        nbOtherLevelShared = json.Int("nbOtherLevelShared"),
        sharingRewardToGet = json.Int("sharingRewardToGet"),
    };

    /// <summary>
    /// The block program is passed on as text and not parsed here, so a damaged program does not
    /// stop the prefab from being read.
    /// </summary>
    public static UserData.ElementPrefab ElementPrefab(Json json) =>
        new(json.Int("idPrefab"), json.Text("name"), json.Text("codeBlock"), json.Int("apiInfoElementIdInfoElement"));
}
