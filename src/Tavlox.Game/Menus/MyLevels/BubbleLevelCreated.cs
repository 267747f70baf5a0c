/*
 * Fills and handles the bubble of a slot that holds a level. Build makes the nodes once and ties
 * the buttons to the island manager or to this component; Show then points them at a slot, and has
 * to run before the handlers, since Level reads the slot unchecked. A rename changes the record
 * after the server agrees, whereas collecting loot changes the screen first and tells the server
 * last.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The bubble of a slot that holds a level: its name, how it is doing, its loot, and what can be done with it.</summary>
public sealed class BubbleLevelCreated : Component
{
    /// <summary>
    /// The coin and diamond figures are just the totals printed after the slash; they do not limit
    /// the loot.
    /// </summary>
    const int MostCoins = 30, MostDiamonds = 2, LongestName = 40;
    const float CountDownStepSeconds = 0.06f;

    public InputField levelName = null!;
    public Button btnNew = null!, btnEdit = null!, btnDelete = null!, btnShare = null!, CollectBtn = null!;
    [Copied] SceneObject publishedPanel = null!, unpublishedHint = null!;
    public Label nbView = null!, SoftLoot = null!, HardLoot = null!;
    public GradeViewer grade = null!;

    CreateMenuManager island = null!;
    LevelElement slot = null!;

    LevelData Level => slot.levelData!;

    public static SceneObject Build(CreateMenuManager island)
    {
        // Made before the nodes, so that they can fill its fields and bind its handlers as they
        // are built.
        var bubble = new BubbleLevelCreated { island = island };
        var name = new InputField { MaxLength = LongestName, EndAction = bubble.OnEndEditLevelName };
        return Ui.Column(Theme.Gap,
                Ui.Row(Theme.SmallGap,
                    Theme.Field(name, "Your game name", "edit").Grow().Named("LevelName").As(out bubble.levelName),
                    Theme.IconButton("delete", island.OnClickDeleteLevel, Theme.ButtonHeight).Danger().Named("Island/Delete")
                        .As(out bubble.btnDelete)),
                Theme.Caption("Island/SavedHint").Centred().As(out bubble.unpublishedHint),
                bubble.PublishedPart().As(out bubble.publishedPanel),
                Theme.Actions(
                    Theme.Button("Island/Replace", island.askForNewGame, "restart").As(out bubble.btnNew),
                    Theme.Button("Island/Edit", island.editGame, "hammer").Primary().As(out bubble.btnEdit)))
            .With(bubble);
    }

    /// <summary>Fills the panel, and returns the button to start from.</summary>
    public SceneObject Show(LevelElement shown, bool isInTuto)
    {
        slot = shown;
        levelName.SetSilently(slot.DisplayName);
        (publishedPanel.Active, unpublishedHint.Active) = (Level.published, !Level.published);
        ControllerSystem.Instance.SetEditPublished(Level.published, btnNew, btnEdit, btnDelete, btnShare);
        // The tutorial offers neither replacing nor deleting the level.
        btnNew.SceneObject.Active = btnDelete.SceneObject.Active = !isInTuto;
        grade.changeGrade((int)Level.popularity);
        ShowPlays();

        // Collected loot counts as nothing, which also turns the button off. An uncollected 12
        // coins and 1 diamond read as 12 / 30 and 1 / 2, with the button on.
        var (coins, diamonds) = Level.lootCollected ? (0, 0) : (Level.softCurrencyLoot, Level.hardCurrencyLoot);
        ShowLoot(coins, diamonds);
        CollectBtn.Interactable = coins + diamonds > 0;
        return btnEdit.SceneObject;
    }

    /// <summary>
    /// RefreshPlays calls this while a bubble of any kind is open, so the slot may not have been
    /// set yet or may have lost its level.
    /// </summary>
    public void ShowPlays()
    {
        if (slot?.levelData is not null)
            nbView.Text = IntDisplay.separateNumbers(Level.playsCount);
    }

    public void OnEndEditLevelName(string typed)
    {
        // Captured now, because the answer comes later, when the bubble may be showing another
        // slot.
        var (renamed, level, name) = (slot, Level, typed.Trim());
        // A name of spaces trims to nothing and, like an unchanged one, is not sent; the field
        // goes back to the name in use.
        if (name.Length == 0 || name == slot.DisplayName)
        {
            levelName.SetSilently(slot.DisplayName);
            return;
        }

        Loader.blocUI();
        ApiConnection.PatchName(level.iD, name, (isRenamed, _) =>
        {
            Loader.Disable();
            // The record takes the new name only on a clear yes; a null answer counts as a
            // failure.
            if (isRenamed is true)
                level.name = name;
            else
                Notices.Failure("Island/RenameFailed");

            // The bubble may be gone when the answer arrives. The record is already up to date by
            // then, and only the redrawing is skipped.
            if (!this.Exists)
                return;
            renamed.Show(level);
            // The field follows the slot on show now, which need not be the renamed one, and is
            // emptied if that slot has no level any more.
            levelName.SetSilently(slot.levelData is null ? "" : slot.DisplayName);
        });
    }

    /// <summary>
    /// The flag is set first, so that a bubble shown again counts no loot and the button cannot be
    /// pressed twice. The amounts stay in the record, which is why the countdown can still start
    /// from them. Focus moves to the edit button because the collect button has just been disabled.
    /// </summary>
    public void OnClickCollect()
    {
        (Level.lootCollected, CollectBtn.Interactable) = (true, false);
        island.CollectLootAnim(Level);
        StartRoutine(CountDown(Level.softCurrencyLoot, Level.hardCurrencyLoot));
        btnEdit.Select();
        Main.CollectLoot(Level.iD);
    }

    SceneObject PublishedPart() =>
        Ui.Column(Theme.Gap,
            Ui.Row(Theme.SmallGap,
                GradeViewer.Build(26).As(out grade), Ui.Spacer(),
                Theme.Icon("play", 18).Muted(), Ui.Text("", Theme.ButtonSize).Bold().As(out nbView)),
            Ui.Row(Theme.SmallGap,
                    Theme.Token("coin", 24), Ui.Text("").Bold().SingleLine().Grow().As(out SoftLoot),
                    Theme.Token("gem", 24), Ui.Text("").Bold().SingleLine().Grow().As(out HardLoot),
                    Theme.Button("Island/Collect", OnClickCollect).Positive().Small().As(out CollectBtn))
                .Padded(10, 7).Surface(Theme.Sand, Theme.ButtonRadius).Named("Loot"),
            Theme.Button("Share", island.OnClickShare, "share").As(out btnShare));

    void ShowLoot(int coins, int diamonds) =>
        (SoftLoot.Text, HardLoot.Text) = ($"{coins} / {MostCoins}", $"{diamonds} / {MostDiamonds}");

    IEnumerable<Wait> CountDown(int coins, int diamonds)
    {
        while (coins + diamonds > 0)
        {
            (coins, diamonds) = (Halved(coins), Halved(diamonds));
            ShowLoot(coins, diamonds);
            yield return Wait.Seconds(CountDownStepSeconds);
        }

        // Takes away half and one more: 30 goes to 14, 6, 2 and 0, four steps in all. The extra
        // one lets a count of 1 reach 0, so the loop ends, and the floor holds a currency that
        // runs out before the other.
        static int Halved(int count) => Math.Max(0, count - count / 2 - 1);
    }
}
