/*
 * Shows the outcome of a level as one or more blocks under a common header with the time. Build
 * makes the four blocks and the next button inactive; each Set method fills what its own block
 * needs and passes to Show, which switches that block on. Show never hides a block, so calls on
 * one popup add up: a beaten boss and its reward can stand together. The header and the next
 * button depend on all the calls made, the button's icon on the last one.
 */
namespace Tavlox.Menus;

/// <summary>What the player gained at the end of a level of the edition campaign. Whoever shows it binds its buttons.</summary>
public sealed class PopupKelvorGains : Component
{
    /// <summary>
    /// The first four values index the array in Show, so their order must match it. Empty has no
    /// block: it is only the starting value, and passing it to Show would run past the array's end.
    /// </summary>
    public enum GAINTYPE { NextLevelNotBoss, NextLevelBoss, BossReward, BossBeaten, Empty }

    public const string TemplatePath = PopupManager.PanelPath + "KelvorGains";

    [Copied] SceneObject NextLevelNotBoss = null!, NextLevelBoss = null!, BossReward = null!, BossBeaten = null!;
    /// <summary>
    /// Build gives these no action, so they do nothing until the code that shows the popup binds
    /// them.
    /// </summary>
    [Copied] Button MenuButton = null!, RetryButton = null!, NextButton = null!;
    [Copied] Image NextIcon = null!, RewardImage = null!;
    [Copied] Label HeaderTime = null!, LevelsToBoss = null!, BeatenTime = null!;
    [Copied] GAINTYPE GainType = GAINTYPE.Empty;

    public void SetNextLevelNotBoss(int levelsToBoss, string time)
    {
        LevelsToBoss.Text = levelsToBoss.ToString();
        Show(GAINTYPE.NextLevelNotBoss, time);
    }

    public void SetNextLevelBoss(string time) => Show(GAINTYPE.NextLevelBoss, time);

    public void SetBossReward(string rewardSpritePath, string time) => SetBossReward(Sprite.Named(rewardSpritePath), time);

    public void SetBossReward(Sprite rewardSprite, string time)
    {
        RewardImage.Sprite = rewardSprite;
        Show(GAINTYPE.BossReward, time);
    }

    /// <summary>
    /// The time goes into the block itself, with its unit, because Show hides the header for this
    /// type.
    /// </summary>
    public void SetBossBeaten(string time)
    {
        BeatenTime.Text = time + " mn";
        Show(GAINTYPE.BossBeaten, time);
    }

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var gains = new PopupKelvorGains();
        var panel = Theme.Popup("WellDone", null,
            Ui.Text("", Theme.PanelTitleSize).Bold().Centred().As(out gains.HeaderTime),
            Block("Campaign/LevelsToBoss", Ui.Text("", Theme.TitleSize).Bold().As(out gains.LevelsToBoss))
                .As(out gains.NextLevelNotBoss),
            Block("Campaign/BossIsNext", Theme.Badge("warning", Theme.Berry, 56)).As(out gains.NextLevelBoss),
            Block("Campaign/BossReward", Ui.Image("ui/prizes:chest").Size(110).As(out gains.RewardImage))
                .As(out gains.BossReward),
            Block("Campaign/BossBeaten", Ui.Text("", Theme.TitleSize).Bold().As(out gains.BeatenTime)).As(out gains.BossBeaten),
            Theme.Actions(
                Theme.Button("EditorMenu", null, "home").As(out gains.MenuButton),
                Theme.Button("Results/Replay", null, "restart").As(out gains.RetryButton),
                Theme.Button("Results/Next", null, "forward").Primary().Inactive().As(out gains.NextButton)
                    .As(out gains.NextIcon)));
        return OpenAndClosePopupManager.Around("KelvorGains", panel.Width(500)).With(gains);
    }

    /// <summary>
    /// Starts inactive, so a fresh popup shows only the blocks that Show switches on.
    /// </summary>
    static SceneObject Block(string term, SceneObject subject) =>
        Ui.Column(Theme.SmallGap, Theme.Body(term), subject).Centred().Inactive();

    void Show(GAINTYPE type, string time)
    {
        GainType = type;
        new[] { NextLevelNotBoss, NextLevelBoss, BossReward, BossBeaten }[(int)type].Active = true;
        HeaderTime.Text = Localisation.Format("Campaign/YourTime", time);
        // With &= a header once hidden stays hidden, and with |= below a next button once shown
        // stays shown, whatever the order of the calls. A reward alone leaves the header visible
        // and the button hidden; a reward with a beaten boss, in either order, hides the header
        // and shows the button.
        HeaderTime.SceneObject.Active &= type != GAINTYPE.BossBeaten;
        NextButton.SceneObject.Active |= type != GAINTYPE.BossReward;
        NextIcon.Sprite = Theme.IconSprite(type == GAINTYPE.NextLevelBoss ? "warning" : "forward");
    }
}
