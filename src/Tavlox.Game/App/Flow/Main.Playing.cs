using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.App;

// Playing a published level, and reporting the win and the vote.
public sealed partial class Main
{
    static int levelScore, ratingValue;
    static float levelTime;

    public static void Play(int levelId)
    {
        FTUEEventManager.TriggerEvent("Main_Start_PlayMode");
        Open(sm.play, levelId);
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.Play, true);
    }

    public static void PlaySucceed(int levelId, int score, float time)
    {
        (levelScore, levelTime) = (score, time);
        Open(sm.playSucceed, levelId);
    }

    /// <summary>Votes from 1 to 5, and goes back to the menus.</summary>
    public static void PlayRate(int levelId, int vote)
    {
        ratingValue = vote;
        Open(sm.playRate, levelId);
    }

    /// <summary>Votes from 1 to 5, and plays the level again.</summary>
    public static void PlayRateNReplay(int levelId, int vote)
    {
        ratingValue = vote;
        Open(sm.playRateNReplay, levelId);
    }

    static void PlayInitialize()
    {
        var (levelId, sharerId, isLinked) = (levelDataID, idUserShowShared, idGameToPlay != NoLinkedLevel);
        (idGameToPlay, idUserShowShared) = (NoLinkedLevel, "");
        if (isLinked)
            AnalyticsCustom.sendEvent("Game", "PlaySharedLevel", "", -1, new() { ["idGameToPlay"] = levelId });

        // The server only accepts a win or a vote from a player whom it saw start the level, so only guests play as guests.
        Action<int, string?, ApiConnection.Callback?> fetch =
            playAsGuest ? ApiConnection.LevelPlayAsGuest : ApiConnection.LevelPlay;
        // The level is asked for as the curtain starts to close, so that the server answers behind it.
        var level = new HeldAnswer();
        UnpausedLoad.Begin();
        var hero = host.StartRoutine(CloneHeroBehindCurtain());
        fetch(levelId, sharerId, (answer, code) =>
        {
            level.Arrive(answer, code);
            hero.Stop();
            if (answer is LevelData data && level.IsWaiting)
                host.StartRoutine(CloneBehindCurtain(data, level));
        });
        CloseCurtainThen(() => level.Then(isLinked ? CallbackPlayLinked : CallbackPlay));
    }

    // The hero's copy needs no level, so it is made while the answer is on its way, but not in a frame that already
    // waits: the click makes room for the load, and the curtain's backdrop is painted for the device as its first frame is
    // handed over.
    static IEnumerable<Wait> CloneHeroBehindCurtain()
    {
        ClonesOrder.OrderHero();
        for (var frame = 0; frame < 3; frame++)
            yield return Wait.Frame;
        ClonesAhead.MakeSlice();
    }

    // The answer was read before its frame, so that frame and the ones after it make the level's objects while the curtain
    // lasts.
    static IEnumerable<Wait> CloneBehindCurtain(LevelData data, HeldAnswer level)
    {
        ClonesOrder.Order(data);
        PicturesAhead.Paint(data);
        while (level.IsWaiting && !ClonesAhead.MakeSlice())
            yield return Wait.Frame;
    }

    // A link leads straight to its level, so no menu is open yet to fall back on.
    static void CallbackPlayLinked(object? answer, int errorCode)
    {
        CallbackPlay(answer, errorCode);
        if (answer != null || !MenuScene.IsActive)
            return;

        if (playAsGuest)
            GiveUpSigningIn();
        else
            OpenMainMenu();
    }

    static void CallbackPlay(object? answer, int errorCode)
    {
        if (answer is not LevelData level)
        {
            UnpausedLoad.End();
            ClonesAhead.Drop();
            Toast.Show("ServerError");
            Loader.Disable();
            if (MenuScene.IsActive)
                ControllerSystem.Instance.Leave(ControllerSystem.State.Play);
            Leave(sm.play);
            return;
        }

        if (MenuScene.IsActive)
            PlayMenu.Current?.DeleteThumbnails();
        AnalyticsCustom.sendEvent("Game", "PlayLevel", "", -1, new() { ["idGameToPlay"] = level.iD });
        Settings.levelData = level;
        EnterGameScene(Settings.State.Play, ScreenMainScene.GameScreen, isLoading: false);
    }

    static void PlaySucceedInitialize()
    {
        Loader.Enable();
        ApiConnection.LevelSucceed(levelDataID, levelScore, levelTime, (answer, _) =>
        {
            if (answer is UserData winner)
            {
                var before = UserData.profile;
                (UserData.profile, UserData.statistics) = (winner.profile, winner.statistics);
                if (Scene.Find<GradeManagement>() is { } results)
                    ShowReward(results, before);
            }
            else
            {
                Notices.Failure("Results/WinNotSaved");
            }

            Leave(sm.playSucceed);
        });
    }

    static void ShowReward(GradeManagement results, UserData.Profile before)
    {
        var reward = UserData.profile.softCurrencyReward;
        results.CallbackHonor(before.rank, before.honor);
        results.canReward = reward > 0;
        if (!results.canReward)
            return;

        results.maxCurrencies = reward;
        AdsManager.Instance.SetRewardToDouble(reward);
        CompleteDailyQuest(Settings.levelData.iD);
        AnalyticsCustom.sendEvent(
            "Reward", "RewardReceived", "", -1, new() { ["softCurrency"] = reward, ["source"] = "playLevel" });
    }

    static void CompleteDailyQuest(int levelId)
    {
        var open = dailyQuests?.FindAll(quest => !quest.completed) ?? [];
        foreach (var quest in open.Where(quest => quest.levelData.iD == levelId))
            quest.completed = quest.rewardAvailable = true;
        if (open.Count > 0 && open.TrueForAll(quest => quest.completed))
            UserData.dailyQuestsRewardCollected = 1;
    }

    static void PlayRateInitialize()
    {
        Loader.Enable();
        SendVote(then: LoadMainScene);
    }

    static void SendVote(Action? then = null) => ApiConnection.LevelRate(levelDataID, ratingValue, (isCounted, _) =>
    {
        if (isCounted is not true)
            Notices.Failure("Results/VoteNotSaved");
        then?.Invoke();
    });

    static void PlayRateNReplayInitialize()
    {
        SendVote();
        Play(levelDataID);
    }
}
