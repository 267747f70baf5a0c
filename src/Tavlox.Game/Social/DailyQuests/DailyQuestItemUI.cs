/*
 * Draws one quest as a row and handles its two actions, playing the level and claiming the coins.
 * Build binds the controls to a new component, and OnCreate fills in the picture and the reward's
 * state once the row exists. A claim goes to the server, and its answer is written to the
 * DailyQuest before the row is drawn again from it.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>One quest of the day: its level, the way to play it, and its reward.</summary>
public sealed class DailyQuestItemUI : Component
{
    [Copied] DailyQuest dailyQuest = null!;
    public Button playButton = null!, rewardButton = null!;
    [Copied] SceneObject succeeded = null!;

    const float ActionWidth = 150;

    LevelPicture picture = null!;

    public static SceneObject Build(DailyQuest quest)
    {
        var (row, level) = (new DailyQuestItemUI { dailyQuest = quest }, quest.levelData);
        // The reward stands beside the way to play, so that left and right go between them and up and down from quest
        // to quest.
        return Ui.Row(Theme.Gap,
                LevelPicture.Build().Size(246, 142).As(out row.picture),
                Ui.Column(4,
                    Ui.Text(level.name ?? "", 22).Bold().SingleLine(),
                    Ui.Text(Localisation.Format("Browser/By", level.authorName ?? ""), 14).Muted().SingleLine(),
                    Ui.Row(10,
                        GradeManager.Build(22).Set<GradeManager>(stars => stars.changeGrade(level.popularity)),
                        DifficultyPicto.Build()
                            .Set<DifficultyPicto>(picto => picto.Show(level.playsCount, level.playsSuccessCount))),
                    Ui.Space(2),
                    Ui.Row(Theme.Gap,
                        Ui.Row(Theme.SmallGap, Theme.Token("coin", 26), Ui.Text($"+ {quest.reward}", Theme.ButtonSize).Bold())
                            .Centred()
                            .Padded(new Insets(0, 0, 0, Theme.Lip)).Size(ActionWidth, Theme.ButtonHeight)
                            .Face(Theme.Leaf, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip).OnClick(row.ClickGetReward)
                            .Named("QuestReward").As(out row.rewardButton),
                        Ui.Row(Theme.SmallGap, Theme.Badge("check", Theme.Leaf), Theme.Body("Daily/Won").Bold()).Centred()
                            .Size(ActionWidth, Theme.ButtonHeight).As(out row.succeeded),
                        Theme.Button("Level/Play", row.ClickLaunchLevel, "play").Tint(quest.completed ? Theme.Dusk : Theme.Sun)
                            .Width(ActionWidth)
                            .As(out row.playButton)))
                .Grow())
            .Padded(new Insets(8, 8, Theme.LargeGap, 8)).Raised(Theme.Cream, Theme.PanelRadius).With(row).Named("Quest");
    }

    public void ClickLaunchLevel()
    {
        MenuSounds.Click();
        Main.Play(dailyQuest.levelData.iD);
    }

    public void ClickGetReward()
    {
        // Disabled before the request goes out, so that a second click cannot send another claim
        // while the first is unanswered. ToggleRewardButtonOrSuccess enables it again if the claim
        // fails.
        rewardButton.Interactable = false;
        ApiConnection.RewardMissionOfDay(dailyQuest.id, (isPaid, _) =>
        {
            // Only a true answer counts as paid. Anything else keeps the reward available, so the
            // player can claim again.
            dailyQuest.rewardAvailable = isPaid is not true;
            if (dailyQuest.rewardAvailable)
                Notices.Failure("Daily/RewardFailed");
            ProfilManagement.instance?.UpdateCurrenciesFromUserData();
            // The row may have been destroyed while the server was answering, as a reload of the
            // tab rebuilds the list. The quest and the currencies are still updated then, and only
            // the drawing is skipped.
            this.OrNull()?.ShowOutcome();
        });
    }

    protected override void OnCreate()
    {
        picture.Show(dailyQuest.levelData);
        ToggleRewardButtonOrSuccess();
    }

    void ShowOutcome()
    {
        ToggleRewardButtonOrSuccess();
        // After a failed claim the mark stays hidden, and there is nothing to celebrate.
        if (!succeeded.Active)
            return;

        MenuSounds.Play(MusicManager.Instance.sfxGetAchievement);
        UiBurst.From(succeeded, "ui/tokens:coin", count: 10, size: 26, reach: 90);
        // The reward button has just been hidden, so the selection moves to a control that can
        // still be used.
        playButton.Select();
    }

    void ToggleRewardButtonOrSuccess()
    {
        // Three states come out of two flags. A quest not yet completed shows the reward button
        // disabled, a completed one with its reward waiting shows it enabled, and a completed one
        // already paid shows the mark in its place.
        succeeded.Active = dailyQuest is { completed: true, rewardAvailable: false };
        (rewardButton.SceneObject.Active, rewardButton.Interactable) = (!succeeded.Active, dailyQuest.completed);
    }
}
