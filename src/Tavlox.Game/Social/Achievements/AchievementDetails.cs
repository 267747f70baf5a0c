/*
 * Shows one achievement as a row, with its next uncollected level, its progress and a collect
 * button. The static Build lays out the controls, and Build(Achievement) fills them and must run
 * before the row updates. A click requests the reward and subscribes the row to
 * refreshAchievementDetails; CollectReward then fills the row again and moves the panel's
 * selection. Meanwhile OnUpdate tells the panel when a collect button comes into sight or leaves
 * it.
 */
using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>One achievement in the panel: the level it is at, how far it is, and what it pays.</summary>
public sealed class AchievementDetails : Component
{
    public Label title = null!, description = null!, rewardValue = null!, progression = null!;
    public Image rewardImage = null!, achievementImage = null!;
    public SceneObject reward = null!, backgroundImage = null!, checkImage = null!;
    public GaugeBar levelCompletion = null!;
    public Button rewardCollectButton = null!;

    public Achievement achievement = null!;
    [Copied] AchievementLevel achievementLevel = null!;

    // The scrollbar hears which rows are in sight every few frames rather than every frame.
    const int FramesBetweenLooks = 10;

    int countUpdate;
    /// <summary>
    /// True once the panel has been given this row's button, so that ResetNav is called once on
    /// leaving sight and not at every look.
    /// </summary>
    bool checkValide;

    /// <summary>
    /// Once all levels are collected, achievementLevel stays on the last one, whose threshold may
    /// well be met; IsComplete is what rules that case out.
    /// </summary>
    public bool IsCollectable => achievement.counter >= achievementLevel.conditionValue && !IsComplete;

    /// <summary>
    /// With three levels, the row is complete when levelUnlocked is 3.
    /// </summary>
    bool IsComplete => achievement.levelUnlocked > achievement.level.Length - 1;

    public static SceneObject Build()
    {
        var row = new AchievementDetails();
        return Ui.Row(Theme.Gap,
                Ui.Image((Sprite?)null).Size(64, 55).As(out row.achievementImage),
                Ui.Column(3,
                    Ui.Text("", Theme.ButtonSize).Bold().SingleLine().As(out row.title),
                    Ui.Text("", 13).Muted().As(out row.description),
                    Ui.Row(Theme.SmallGap,
                        Theme.Gauge(Theme.Leaf, 14).Grow().As(out row.levelCompletion),
                        Ui.Text("", 13).Bold().SingleLine().MinSize(64).As(out row.progression))).Grow(),
                Ui.Row(4, Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().As(out row.rewardValue),
                        Ui.Image((Sprite?)null).Size(28).As(out row.rewardImage))
                    .MinSize(84).As(out row.reward),
                Theme.Button("Achievement/Collect", row.clickRewardCollectButton, "gift").Positive()
                    .As(out row.rewardCollectButton),
                Theme.Badge("check", Theme.Leaf, 40).As(out row.checkImage))
            .Padded(Theme.Gap, 8).Surface(Theme.Sand, Theme.ButtonRadius).As(out row.backgroundImage).With(row)
            .Named("AchievementDetails");
    }

    public void Build(Achievement shown)
    {
        achievement = shown;
        var (levels, collected) = (shown.level.Length, shown.levelUnlocked);
        // The first uncollected level: with three levels and one collected, index 1. When all
        // three are collected, Min holds it at index 2 instead of running past the end. The
        // achievement needs at least one level, since none would give index -1.
        achievementLevel = shown.level[Math.Min(collected, levels - 1)]!;
        (title.Term, description.Text) = (achievementLevel.title, achievementLevel.description);
        rewardValue.Text = achievementLevel.reward?.value.ToString() ?? "";
        // A missing reward, or one of another type, leaves the sprite as it was.
        rewardImage.Sprite = achievementLevel.reward?.type switch
        {
            REWARDS.hardCurrency => Sprite.Named("ui/tokens:gem"),
            REWARDS.softCurrency => Sprite.Named("ui/tokens:coin"),
            _ => rewardImage.Sprite,
        };
        achievementImage.Sprite = SelectDivisionRank.MedalOf(collected);
        achievementImage.Color = collected > 0 || IsCollectable ? Color.White : Color.White.WithAlpha(0.4f);
        // The counter is not capped at the threshold, so 130 counted towards 100 reads "130/100",
        // while the gauge below stops at full.
        progression.Text = $"{shown.counter}/{achievementLevel.conditionValue:0.##}";
        levelCompletion.Fill = IsCollectable ? 1 : Math.Clamp(shown.counter / achievementLevel.conditionValue, 0, 1);
        // Has to come before LinkForNavigation, which reads whether the collect button is active.
        ShowState();
        LinkForNavigation();
        if (GetInParents<AchievementsPanel>() is { } panel)
            rewardCollectButton.Right = panel.scrollbar;
    }

    public void clickRewardCollectButton()
    {
        achievement.RewardGive(achievement.levelUnlocked);
        // Removed before it is added, so that the row waits with one subscription however often it
        // is clicked.
        AchievementManager.Instance.refreshAchievementDetails -= CollectReward;
        AchievementManager.Instance.refreshAchievementDetails += CollectReward;
        // Hidden at once, so that the same reward cannot be requested again before the answer. The
        // rebuild shows it again if the next level is collectable too.
        rewardCollectButton.SceneObject.Active = false;
        UiBurst.From(reward, "ui/tokens:star", count: 8, size: 20, reach: 60);
    }

    /// <summary>Any successful collect rebuilds the rows that waited for one.</summary>
    public void CollectReward()
    {
        // One click waits for one refresh; the next click subscribes anew.
        AchievementManager.Instance.refreshAchievementDetails -= CollectReward;
        if (IsDestroyed)
            return;

        Build(achievement);
        if (PopupManager.instance.achievementPanel is { } panel)
        {
            panel.SelectCollectNear(SceneObject);
            panel.Require<NavigationModulePopup>().LaunchDataToConSys(false);
            panel.RevealSelection();
        }
    }

    protected override void OnUpdate()
    {
        if (++countUpdate < FramesBetweenLooks)
            return;

        countUpdate = 0;
        // Only rows with a visible collect button report to the panel, as the others offer it
        // nothing to select.
        if (!IsCollectable || !rewardCollectButton.SceneObject.Active || GetInParents<AchievementsPanel>() is not { } panel)
            return;

        if (IsInSight(panel))
        {
            panel.SetTargetScrollbar(rewardCollectButton);
            checkValide = true;
        }
        else if (checkValide)
        {
            checkValide = false;
            panel.ResetNav(rewardCollectButton);
        }
    }

    // In sight while its middle is more than a quarter of its height inside the list's window.
    bool IsInSight(AchievementsPanel panel)
    {
        // RectIn expresses the row in the scroll view's coordinates, so that the two rectangles
        // can be compared.
        var (row, window) = (SceneObject.UiRect!.RectIn(panel.ScrollView.UiRect), panel.ScrollView.UiRect.Rect);
        // A row 80 high has a margin of 20: in a window from 0 to 400, its middle must lie between
        // 20 and 380.
        var margin = row.Height / 4;
        return row.Center.Y > window.Min.Y + margin && row.Center.Y < window.Max.Y - margin;
    }

    /// <summary>
    /// A row destroyed while it waits for a refresh would otherwise stay subscribed to the
    /// manager's event.
    /// </summary>
    protected override void OnDestroy() => AchievementManager.Instance.refreshAchievementDetails -= CollectReward;

    void ShowState()
    {
        var collectable = IsCollectable;
        rewardCollectButton.SceneObject.Active = collectable;
        backgroundImage.Require<RoundedBox>().Color = collectable ? Theme.Cream : Theme.Sand;
        backgroundImage.Require<RoundedBox>().Outline = collectable ? 2.5f : 0;
        levelCompletion.SceneObject.Active = progression.SceneObject.Active = reward.Active = !IsComplete;
        checkImage.Active = IsComplete;
    }

    /// <summary>
    /// Chains the collect buttons in the order in which rows are filled, through the static lastBtn
    /// that they share. Rows without an active button are passed over: if A and C are collectable
    /// and B is not, A's Down leads to C and C's Up to A.
    /// </summary>
    void LinkForNavigation()
    {
        if (!rewardCollectButton.SceneObject.Active)
            return;

        if (AchievementsPanel.lastBtn.OrNull() is { } above)
            (above.Down, rewardCollectButton.Up) = (rewardCollectButton, above);
        AchievementsPanel.lastBtn = rewardCollectButton;
    }
}
