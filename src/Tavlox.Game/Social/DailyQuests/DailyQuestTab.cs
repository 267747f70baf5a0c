/*
 * Loads the day's quests from the server and shows them beside the chest that winning them all
 * opens. Open, the retry button and the end of the countdown all lead to GetDailyQuestsFromServer,
 * whose answer rebuilds the rows, restarts the countdown, and then refreshes the chest's panel and
 * the gamepad's navigation. The panel is worked out from Main.dailyQuests and the collected flag
 * in Main.UserData, so both must be up to date before UpdateFinalRewardVisual runs.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>The day's quests, the chest for winning them all, and the time left until the server's next day.</summary>
public sealed class DailyQuestTab : Component
{
    const float TickSeconds = 0.1f, ReloadDelaySeconds = 1;

    // With the chest's panel beside it, the list keeps the browser's page clear of the chat's tab at its left edge.
    const float ListWidth = 712;

    /// <summary>
    /// The zeros that fill the second half hold the chest still between two shakes. "Chest" is the
    /// name that Build gives the image.
    /// </summary>
    static readonly Clip Rattle = new Clip("Rattle", 1.6f, loop: true).Turn("Chest", 0, -7, 7, -5, 5, 0, 0, 0, 0, 0);

    public Button finalRewardButton = null!;
    public SceneObject listParent = null!;
    [Copied] Label finalRewardText = null!, countdownText = null!;

    Image chest = null!;
    ClipPlayer rattle = null!;
    GaugeBar progress = null!;
    SceneObject retry = null!;
    /// <summary>
    /// Kept so that a reload can stop the running countdown before it starts another; otherwise two
    /// would write to the same label and each would ask for a reload.
    /// </summary>
    Routine? countdown;

    public static SceneObject Build()
    {
        var tab = new DailyQuestTab();
        return Ui.Row(Theme.LargeGap,
                Ui.Column(Theme.Gap + 2).Width(ListWidth).As(out tab.listParent),
                Theme.Panel("FinalReward",
                        Theme.Heading("Daily/Title").Centred(),
                        Ui.Node("Prize",
                                Ui.Image("ui/prizes:rays").Size(380).At(Anchor.Centre, 0, -14),
                                Ui.Image("ui/prizes:chest").Size(210, 186).At(Anchor.Centre).Named("Chest").As(out tab.chest))
                            .Height(190).With(new ClipPlayer(Rattle) { Unscaled = true, PlayOnEnable = true }).As(out tab.rattle),
                        Theme.Gauge(Theme.Sun, 20).As(out tab.progress),
                        Ui.Term("DailyQuestsIntroText", Theme.ButtonSize).Centred().MinSize(0, 46).As(out tab.finalRewardText),
                        Theme.Button("Daily/OpenChest", tab.ClickFinalReward, "gift").Primary().As(out tab.finalRewardButton),
                        Theme.Button("BootRetry", tab.GetDailyQuestsFromServer, "restart").Inactive().As(out tab.retry),
                        Ui.Row(Theme.SmallGap, Theme.Token("chronometer", 28),
                                Ui.Text("").SingleLine().Width(256).As(out tab.countdownText))
                            .Centred())
                    .Width(380))
            .Aligned(Anchor.Top).Padded(Theme.LargeGap).With(tab).Named("DailyQuests");
    }

    public void Open()
    {
        SceneObject.Active = true;
        GetDailyQuestsFromServer();
    }

    public void Close() => SceneObject.Active = false;

    public void ClickFinalReward()
    {
        // Blocks a second claim while this one is unanswered. After a failure the collected flag
        // is unchanged, so UpdateFinalRewardVisual enables the button again.
        finalRewardButton.Interactable = false;
        Loader.Enable();
        ApiConnection.RewardDailyMissions((answer, _) =>
        {
            Loader.Disable();
            if (answer is ChestReward reward)
                Receive(reward);
            else
                Notices.Failure("Daily/RewardFailed");
            this.OrNull()?.UpdateFinalRewardVisual();
        });
    }

    /// <summary>
    /// Static, because the reward has to be stored and shown even when the tab has gone before the
    /// answer comes. The flag set to 0 is what makes UpdateFinalRewardVisual draw the chest as
    /// collected.
    /// </summary>
    static void Receive(ChestReward reward)
    {
        (Main.UserData.profile, Main.UserData.dailyQuestsRewardCollected) = (reward.Profile, 0);
        AnalyticsCustom.sendEvent("DailyMission", "getRewardDailyMission", "", -1, []);
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
        ChestPopup.ShowGiven(reward.Chest);
    }

    void GetDailyQuestsFromServer()
    {
        finalRewardButton.Interactable = false;
        Loader.Enable();
        ApiConnection.LevelLoadDailyMission(CallbackLoadDailyMission);
    }

    void CallbackLoadDailyMission(object? answer, int errorCode)
    {
        // Comes before the early return, so that a tab closed during the request does not leave
        // the loader on screen.
        Loader.Disable();
        if (!this.Exists || !IsRunning)
            return;

        // A failed load brings up the retry button and leaves the earlier rows and quests in
        // place, as only Show replaces them.
        retry.Active = answer is not DailyLevels;
        if (answer is DailyLevels day)
            Show(day.Levels ?? [], day.ServerDate.ToUniversalTime());
        else
            Notices.Failure("Browser/LoadFailed");
        // Must follow Show, whose quests it counts, and come before OnDailyQuestsLoaded, whose
        // FirstSelected reads the button state set here.
        UpdateFinalRewardVisual();
        if (answer is DailyLevels)
            OnDailyQuestsLoaded();
    }

    void OnDailyQuestsLoaded()
    {
        StartRoutine(SetInternalControllerNavigation());
        ControllerSystem.Instance.InsertNavPlay();
        if (ControllerSystem.GetState() == ControllerSystem.State.MenuPlay)
            ControllerSystem.Instance.SetDefaultButton(FirstSelected);
    }

    // The chest's button while it can be opened; before that the pad starts on the first quest, as a disabled button
    // could be stood on but not left.
    SceneObject? FirstSelected => finalRewardButton is { Interactable: true, SceneObject.Active: true }
        ? finalRewardButton.SceneObject
        : Rows.FirstOrDefault()?.playButton.SceneObject;

    IEnumerable<DailyQuestItemUI> Rows => listParent.Children.Select(row => row.Get<DailyQuestItemUI>()).OfType<DailyQuestItemUI>();

    /// <summary>Up and down run through the quests' play buttons and round through the chest's button.</summary>
    IEnumerable<Wait> SetInternalControllerNavigation()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        // Read after the two frames, so the links are made between the rows that are in the list
        // by then.
        var rows = Rows.ToList();
        if (rows.Count == 0)
            yield break;

        for (var index = 0; index < rows.Count; index++)
        {
            // With three rows, the first has the chest above and the second below, and the last
            // has the second above and the chest below. A single row has the chest both ways.
            Control above = index == 0 ? finalRewardButton : rows[index - 1].playButton;
            Control below = index == rows.Count - 1 ? finalRewardButton : rows[index + 1].playButton;
            (rows[index].playButton.Up, rows[index].playButton.Down) = (above, below);
            (rows[index].rewardButton.Up, rows[index].rewardButton.Down) = (above, below);
        }
        (finalRewardButton.Down, finalRewardButton.Up) = (rows[0].playButton, rows[^1].playButton);
    }

    void Show(List<LevelData> levels, DateTime serverNow)
    {
        // Levels with a mission id of -1 are left out. A quest is completed if its last reward
        // falls on the server's current day or later: one from 23:50 yesterday does not count at
        // 00:10 today. A level without a score compares as null, which gives false.
        Main.dailyQuests =
        [
            .. levels.Where(level => level.dailyMissionId != -1).Select(level => new DailyQuest
            {
                levelData = level,
                completed = level.score?.lastRewardDate.Date >= serverNow.Date,
                rewardAvailable = level.dailyMissionRewardAvailable,
            }),
        ];
        // The old rows must be gone before the new ones go in, or Rows would return both.
        listParent.DestroyChildrenNow();
        Main.dailyQuests.ForEach(quest => listParent.Containing(DailyQuestItemUI.Build(quest)));

        countdown?.Stop();
        countdown = StartRoutine(CountdownUntilReset(serverNow));
    }

    void UpdateFinalRewardVisual()
    {
        var quests = Main.dailyQuests ?? [];
        var won = quests.Count(quest => quest.completed);
        // Null means that no list has been loaded yet, which must not pass for a day with every
        // quest won.
        var allWon = Main.dailyQuests is not null && won == quests.Count;
        // Despite the flag's name, 1 means that the chest is still to be opened; with all quests
        // won, any other value counts as collected.
        var isWaiting = allWon && Main.UserData.dailyQuestsRewardCollected == 1;
        var isCollected = allWon && !isWaiting;

        (finalRewardButton.Interactable, finalRewardButton.SceneObject.Active) = (isWaiting, !isCollected);
        finalRewardText.Term =
            isWaiting ? "DailyQuestsRewardText" : isCollected ? "Daily/Congratulations" : "DailyQuestsIntroText";
        chest.Sprite = Sprite.Named(isCollected ? "ui/prizes:chest-open" : "ui/prizes:chest");
        (progress.Fill, rattle.Enabled) = (allWon ? 1 : (float)won / Math.Max(1, quests.Count), isWaiting);
    }

    /// <summary>The device's clock only measures the time that passes, so it may be set wrong.</summary>
    IEnumerable<Wait> CountdownUntilReset(DateTime serverNow)
    {
        // At 22:30 server time this adds an hour and a half to the device's clock. An error in
        // that clock is in both readings, so it cancels out.
        var resetAt = Clock.UtcNow + (serverNow.Date.AddDays(1) - serverNow);
        while (resetAt - Clock.UtcNow is { Ticks: > 0 } left)
        {
            countdownText.Text = $@"{Localisation.Translate("DailyQuestsResetText")} {left:hh\:mm\:ss}";
            yield return Wait.Seconds(TickSeconds);
        }
        // Leaves a margin, so that the request goes out after the server's day has changed.
        yield return Wait.Seconds(ReloadDelaySeconds);
        // A successful answer starts the next countdown through Show. After a failure none is
        // running, and the retry button or reopening the tab loads the day again.
        GetDailyQuestsFromServer();
    }
}
