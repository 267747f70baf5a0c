using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>Every achievement with its level, progress and reward; a reached level's reward is collected here.</summary>
public sealed partial class AchievementsPanel : Component
{
    const float ScrollResetSeconds = 0.3f;
    const int NoneRevealed = -1;

    public SceneObject content = null!;
    public ScrollView ScrollView = null!;
    public OpenAndClosePopupManager manager = null!;
    [Copied] Label achievementsProgression = null!;
    [Copied] int achievementCount, achievementTotalCount;

    /// <summary>The list's scrollbar; its left neighbour is the collect button in sight nearest the panel's middle.</summary>
    public ListScrollbar scrollbar = null!;

    [Copied] Button? currButton;

    /// <summary>The collect button of the last collectable row, which the next one links below.</summary>
    public static Button? lastBtn;

    [OnBoot]
    public static void Reset() => lastBtn = null;

    public void OpenPopup()
    {
        revealed = NoneRevealed;
        BuildPopup();
        manager.SetModeVisible();
        AchievementManager.Instance.refreshAchievementDetails -= updateCount;
        AchievementManager.Instance.refreshAchievementDetails += updateCount;
        AnalyticsCustom.sendEvent("Achievement", "AchievementOpenPopup", "", -1, []);
        StartRoutine(ResetPos());
    }

    int revealed = NoneRevealed;

    /// <summary>Brings the achievement's row into view, and keeps it there once the opening puts the list at its top.</summary>
    public void Reveal(int achievementId)
    {
        revealed = achievementId;
        GlideToRevealed();
    }

    void GlideToRevealed()
    {
        if (content.GetAllInChildren<AchievementDetails>().FirstOrDefault(row => row.achievement.id == revealed) is { } row)
            ScrollView.Reveal(row.SceneObject.UiRect!);
    }

    public void ClosePopup()
    {
        revealed = NoneRevealed;
        manager.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ProfilAchievement);
        FTUEEventManager.TriggerEvent("Achievement_ClosePopup");
    }

    public void BuildPopup()
    {
        content.DestroyChildrenNow();
        lastBtn = null;
        Log.Info("AchievementsPanel BuildPopup");
        foreach (var achievement in Listed())
        {
            var row = AchievementDetails.Build();
            content.Containing(row);
            row.Require<AchievementDetails>().Build(achievement);
        }
        updateCount();
        SelectFirstCollect();
    }

    /// <summary>A gamepad starts on the first reward that waits, or on the close button when none does.</summary>
    public void SelectFirstCollect() => SelectOrClose(WaitingCollects().FirstOrDefault());

    /// <summary>
    /// After a collect the pad stays near where the child was: on the waiting reward nearest the row just collected,
    /// which the list glides to show; on the close button once none waits.
    /// </summary>
    public void SelectCollectNear(SceneObject collected)
    {
        var from = collected.UiRect!.ScreenRect.Center;
        SelectOrClose(WaitingCollects()
            .OrderBy(button => Vector2.Distance(button.UiRect.ScreenRect.Center, from)).FirstOrDefault());
    }

    /// <summary>A selection in the list that the pad or keys drive is scrolled into sight.</summary>
    public void RevealSelection()
    {
        if (UiFocus.UsesKeys && UiFocus.Current is { } selected && selected.SceneObject.IsWithin(content))
            selected.Reveal();
    }

    void SelectOrClose(Button? collect)
    {
        var navigation = Require<NavigationModulePopup>();
        navigation.defaultSelectedButton = collect?.SceneObject ?? navigation.backButton;
    }

    IEnumerable<Button> WaitingCollects() => content.GetAllInChildren<AchievementDetails>()
        .Select(row => row.rewardCollectButton).Where(button => button.SceneObject.Active);

    /// <summary>"7/40": the levels collected, over all levels of the listed achievements.</summary>
    public void updateCount()
    {
        achievementTotalCount = Listed().Sum(achievement => achievement.level.Length);
        achievementCount = Listed().Sum(achievement => achievement.levelUnlocked);
        achievementsProgression.Text = $"{achievementCount}/{achievementTotalCount}";
    }

    /// <summary>Offers a collect button in sight to the scrollbar, unless one nearer the middle is offered already.</summary>
    public void SetTargetScrollbar(Button target)
    {
        if (currButton == target)
            return;
        if (currButton.OrNull() is { } current && FromMiddle(target) > FromMiddle(current))
            return;

        currButton = target;
        scrollbar.Left = target;
    }

    /// <summary>A collect button that went out of sight is no longer the scrollbar's way back.</summary>
    public void ResetNav(Button target)
    {
        if (scrollbar.Left != target)
            return;

        scrollbar.Left = null;
        currButton = null;
    }

    float FromMiddle(Control button) =>
        Vector2.Distance(button.UiRect.ScreenRect.Center, SceneObject.UiRect!.ScreenRect.Center);

    static IEnumerable<Achievement> Listed() =>
        AchievementManager.Instance.achievement.Where(achievement => achievement.condition != CONDITIONS.none);

    IEnumerable<Wait> ResetPos()
    {
        yield return Wait.Seconds(ScrollResetSeconds);
        ScrollView.VerticalPosition = 1;
        GlideToRevealed();
        // A gamepad's selection further down stays in sight, unless a row was asked for.
        if (revealed == NoneRevealed && UiFocus.Current is { } selected && selected.SceneObject.IsWithin(content))
            selected.Reveal();
    }
}
