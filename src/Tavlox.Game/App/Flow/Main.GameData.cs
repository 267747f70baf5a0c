/*
 * Installs the data that follows a sign-in and chooses the player's first screen.
 * CallbackTavloxLoadData has TryInstall take over the catalogues and, unless they are a guest,
 * greet the player; then it opens a linked level, a tutorial or the main menu, in that order of
 * preference. Data that is missing or fails to install ends the sign-in instead. UserData is
 * updated in place by SetUserData, which also serves the later profile loads, where tutorial steps
 * that are ahead of the server are kept.
 */
using Tavlox.Api;
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.App;

// What follows a sign-in: the game's data arrives, and the player is sent to their first screen.
public sealed partial class Main
{
    const string DefaultMinimumVersion = "1.04.00";
    /// <summary>
    /// Lies below the real steps, so a range test such as "&gt; 1" misses it and it has to be named
    /// separately.
    /// </summary>
    const int TutorialOver = -1;
    const int LastEditTutorialStep = 10;

    internal static int TestGroup =>
        ABTestingManager.instance.GetCurrentABTestingForCategory(ABTestingManager.ABCategories.ABTesting);

    public static void LoadProfile(Callback? callback) => Load(sm.loadProfile, callback);

    /// <summary>Takes over what the server keeps of the player. The token, their levels and their outfits stay.</summary>
    public static void SetUserData(UserData? user)
    {
        // A sign-in may bring no player, and then everything held stays as it is.
        if (user == null)
            return;

        var own = UserData;
        (own.username, own.emailUser, own.god, own.userType) = (user.username, user.emailUser, user.god, user.userType);
        (own.profile, own.statistics, own.playerAchievements) = (user.profile, user.statistics, user.playerAchievements);
        (own.inventory, own.elementPrefab) = (user.inventory, user.elementPrefab);
        // Only ever raised here: CompleteDailyQuest may have set it to 1 locally, and a served 0
        // must not take that back.
        if (user.dailyQuestsRewardCollected == 1)
            own.dailyQuestsRewardCollected = 1;
        RefreshHeader();
    }

    public static void InitializeLevelObjects(List<LevelObject>[] levelObjects)
    {
        LevelObject = levelObjects;
        // The class is written with its namespace because LevelObject alone means the member
        // assigned above.
        foreach (var universe in levelObjects)
            Level.LevelObject.InitializeAll(universe);
    }

    /// <summary>"1.04.00" gives 1, 4, 0; missing parts are 0.</summary>
    /// <exception cref="FormatException">A part is not a number.</exception>
    public static int[] ConvertVersionToIntArr(string version) =>
        [.. version.Split('.', 3).Select(int.Parse).Concat([0, 0]).Take(3)];

    /// <summary>
    /// An answer of the wrong type and an exception during installation take the same way out, back
    /// from signing in.
    /// </summary>
    static void CallbackTavloxLoadData(object? answer, int errorCode)
    {
        if (answer is not GameData data || !TryInstall(data))
        {
            (playAsGuest, idGameToPlay) = (false, NoLinkedLevel);
            Toast.Show("ServerError");
            GiveUpSigningIn();
            return;
        }

        // StartTutorial acts as well as answers: when it returns true it has already sent the
        // player somewhere, and opening the menu too would undo that.
        if (idGameToPlay != NoLinkedLevel)
            Play(idGameToPlay);
        else if (!StartTutorial())
            OpenMainMenu();

        if (!playAsGuest)
            ApiConnection.AnnounceDataLoaded();
    }

    static bool TryInstall(GameData data)
    {
        // Any exception from the steps below becomes a failed sign-in, reported to the log and to
        // analytics. What was installed before it stays installed.
        try
        {
            InstallCatalogues(data);
            if (!playAsGuest)
                WelcomePlayer(data);
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            AnalyticsCustom.sendEvent("Error", "ScriptError", "", -1, new()
            {
                ["Message"] = failure.Message,
                ["StackTrace"] = failure.StackTrace,
                ["Source"] = "Main.CallbackTavloxLoadData",
            });
            return false;
        }
    }

    static void InstallCatalogues(GameData data)
    {
        ranks = data.Ranks;
        (hardCurrencyInSoft, slotPriceInitial, slotPriceCoef, storyFirstSteps) =
            (data.HardCurrencyInSoft, data.SlotPriceInitial, data.SlotPriceCoef, data.StoryFirstSteps);
        InitializeLevelObjects(data.Objects);
        // Without an object of links, the ones already in use are kept.
        if (data.Links.IsObject)
        {
            OutsideLinks.Take(data.Links);
            FeedbackManager.instance?.Refresh();
        }
        // Comes before the outfits, which SetUserData does not touch; they are filled from the
        // wardrobe below, or stay as they were when there is none.
        SetUserData(data.Player);
        if (data.Wardrobe is { } wardrobe)
        {
            allCustomizationObjects = DefaultOutfit.AddMissing(wardrobe.All);
            UserData.customizationObjects = DefaultOutfit.AddMissing(wardrobe.Owned);
            UserData.equippedCustomizationObjects = [.. wardrobe.Worn.Select(DefaultOutfit.Complete)];
        }
    }

    /// <summary>
    /// Needs InstallCatalogues to have run, since it reads the profile that SetUserData put in
    /// place.
    /// </summary>
    static void WelcomePlayer(GameData data)
    {
        BlockPrefabsManager.Instance.BlockPrefabsList = data.Player?.codePrefab ?? [];
        ABTestingManager.instance.setPlayerABTestingNumber();
        AchievementManager.Instance.achievement = data.Achievements;
        ManagerEnabler.FindServerGroup()?.Enable();
        SharingBoxManagement.instance?.activateSharingBoxIfNeeded();
        CheckVersion(data.MinimumVersion);
        // Only sets the flag and never clears it; Celebrate looks at it after a level is
        // published.
        if (RatePrompt.CountLaunch())
            RateTheGamePopup.ShowMe = true;
        if (UserData.profile.hasEndSeasonRewards)
            MainSceneGuiManager.instance?.isNewSeasonToBeShowed = true;
    }

    static void CheckVersion(string? minimum)
    {
        if (minimum == null)
            Log.Warning("No minimum version was passed down from the server.");
        // Compared number by number, not as text: "1.4" becomes 1, 4, 0 and equals "1.04.00",
        // while "1.3.9" falls short because 3 is less than 4. An equal version passes. A minimum
        // that is not made of numbers throws, which TryInstall turns into a failed sign-in.
        var needed = ConvertVersionToIntArr(minimum ?? DefaultMinimumVersion);
        if (ConvertVersionToIntArr(Startup.Version).SequenceCompareTo(needed) >= 0)
            return;

        Log.Info("LAUNCHING MAJ POPUP");
        PopupManager.instance.OpenUpdatePopup();
    }

    /// <summary>Ends a sign-in at the main menu.</summary>
    public static void OpenMainMenu()
    {
        // Cleared so that EditInitialize closes the curtain again before it loads a level.
        TutoEditManager.Instance.tutoEditActivated = false;
        MainSceneGuiManager.instance?.closeConnectionMenu();
        MainSceneGuiManager.instance?.GoToMainMenu(displayClosingTransition: false, displayOpeningTransition: true);
        ResetMainScene();
        Transitions.Instance.LaunchOpeningTransition(true);
    }

    /// <summary>Sends a new player to the first steps of their test group; false when there are none to take.</summary>
    static bool StartTutorial()
    {
        var profile = UserData.profile;
        // Only an adventure step of 0 or 1 together with a fast-publish step of 0 goes on. Step 2,
        // or -1 in either, means there is nothing to start.
        if (profile.adventureTutorialStep is TutorialOver or > 1 || profile.fastPublishTutorialStep is TutorialOver or > 0)
            return false;

        switch (TestGroup)
        {
            case 1 or 3:
                // Group 3 turns the flag on; group 1 leaves it as it was.
                TutoEditManager.Instance.tutoEditActivated |= TestGroup == 3;
                TutoAdventureManager.Instance.Init();
                // The mission itself starts in the callback, once the list it is looked up in has
                // been asked for and answered.
                LoadMission(CallbackTutorialLoadMissionsPreviews);
                return true;
            case 2 or 4:
                LoadEditTuto();
                return true;
            case 5 when storyFirstSteps:
                inFTUEFastPublish = true;
                FTUEStory.Launch();
                return true;
            case 5:
                inFTUEFastPublish = true;
                FTUEManager.StartFTUE();
                return true;
            case >= 6 and <= 9:
                // This flow only watches; the player finds their own way from the main menu.
                FTUEModeCreation.Launch();
                return false;
            default:
                return false;
        }
    }

    static void LoadEditTuto()
    {
        Loader.Enable();
        skipOpeningTransitionOnAuthentificationExit = TutoEditManager.Instance.tutoEditActivated = true;
        // A player still at step 0 begins with the chest; from step 1 on the levels are fetched
        // directly.
        if (UserData.profile.adventureTutorialStep != 0)
            TutoEditManager.Instance.GetAllLevel();
        else
            TutoEditManager.Instance.openFirstChest();
    }

    static void LoadProfileInitialize() => ApiConnection.UserLoadProfile((answer, _) =>
    {
        if (answer is UserData user)
        {
            // Must come before SetUserData, which puts the served profile in place of the local
            // one; after that the local steps would be lost.
            if (!MayReplaceProfile(UserData.profile, user.profile))
                KeepTutorialSteps(UserData.profile, user.profile);
            SetUserData(user);
            BlockPrefabsManager.Instance.BlockPrefabsList = user.codePrefab;
            RefreshHeader();
            Social.Old.MenuProfil.instance?.Init();
        }
        else if (callback is null)
        {
            // Shown only when no caller waits, since a waiting one learns of the failure from
            // Complete. The test has to precede Complete, which empties the field.
            Notices.Failure("ServerError");
        }

        Complete(succeeded: answer != null);
        if (answer != null)
            FTUEEventManager.TriggerEvent("Main_ProfileLoaded");
        Leave(sm.loadProfile);
    });

    // A tutorial runs ahead of the server, and an older profile must not take its steps back.
    static bool MayReplaceProfile(UserData.Profile local, UserData.Profile served)
    {
        // One tutorial having caught up is enough. With adventure at 3 locally and 2 served, and
        // edit at 4 in both, neither has, so the local steps are kept; a served adventure step of
        // 4 would let the whole profile through. Group 2 at adventure step 0 or 1, and group 5 at
        // any step, take the served profile as it is.
        return HasCaughtUp(local.adventureTutorialStep, served.adventureTutorialStep, TutoAdventureManager.nbMissions)
            || HasCaughtUp(local.editTutorialStep, served.editTutorialStep, LastEditTutorialStep)
            || (TestGroup == 2 && local.adventureTutorialStep is not (TutorialOver or > 1))
            || TestGroup == 5;

        // Equal steps count only at the end: 10 and 10 with a last step of 10 is caught up, 3 and
        // 3 is not.
        static bool HasCaughtUp(int local, int served, int lastStep) =>
            local < served || (local == served && (local == TutorialOver || local == lastStep));
    }

    // The rest of the served profile is the server's truth: the coins and objects that a tutorial's chests brought.
    static void KeepTutorialSteps(UserData.Profile local, UserData.Profile served) =>
        (served.adventureTutorialStep, served.editTutorialStep) = (local.adventureTutorialStep, local.editTutorialStep);

    static void RefreshHeader() => ProfilManagement.instance?.SetHudFromFamily(true, false);
}
