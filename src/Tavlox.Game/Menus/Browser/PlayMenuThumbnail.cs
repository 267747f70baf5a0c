/*
 * Draws one level as a clickable card with its picture, names, counts, grade and marks. Build
 * makes it empty, in the podium's style if it gets a metal and in the list's otherwise.
 * LoadFromlevelData must follow before the card can be used, because it keeps the level that Open
 * hands to the browser and to the info popup.
 */
using Tavlox.Api;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>A level's card in the browser.</summary>
public sealed class PlayMenuThumbnail : Component
{
    const int CampaignLevel = 2;

    public Label levelName = null!, authorName = null!;
    [Copied] GradeManager grade = null!;
    [Copied] LevelPicture levelPicture = null!;
    [Copied] SceneObject chestPicto = null!, checkedPicto = null!, kelvorRibbon = null!, multiMapImage = null!;

    /// <summary>Its place on the page, from 0.</summary>
    public int index;

    Label plays = null!, players = null!;
    DifficultyPicto difficulty = null!;

    /// <summary>
    /// Null until LoadFromlevelData has run.
    /// </summary>
    public LevelData LevelData { get; private set; } = null!;

    /// <param name="metal">The frame of a place on the podium.</param>
    public static SceneObject Build(Color? metal)
    {
        // Created before the tree, because Marks and the As calls fill its fields while the tree
        // is being built.
        var card = new PlayMenuThumbnail();
        // The face does not block the pointer, so a click on it reaches the box around it, which
        // carries Open.
        var face = Ui.Column(1,
                LevelPicture.Build().Grow().As(out card.levelPicture).Containing(card.Marks()),
                Ui.Column(1,
                        Ui.Text("", metal is null ? Theme.ButtonSize : 19).Bold().SingleLine().As(out card.levelName),
                        Ui.Row(3,
                            Ui.Text("", 13).Muted().SingleLine().Grow().As(out card.authorName),
                            Theme.Icon("play", 13).Muted(), Ui.Text("", 13).Bold().As(out card.plays)),
                        Ui.Row(0, GradeManager.Build(20).As(out card.grade), Ui.Spacer(),
                            DifficultyPicto.Build().As(out card.difficulty)))
                    .Padded(7, 0))
            .Padded(new Insets(4, 4, 4, 6)).Surface(Theme.Cream, 13).Blocking(false).Stretch(metal is null ? 2 : 8);
        // The box lies behind the face and shows as its border. With a metal the face is inset by
        // 8 instead of 2, which leaves a visible coloured frame.
        return Ui.Box(metal ?? Theme.Cream, metal is null ? Theme.CardRadius : 21, metal is null ? 2 : Theme.OutlineWidth, face)
            .OnClick(card.Open).With(card, new GrowOnFocus()).Named("LevelCard");
    }

    public void LoadFromlevelData(LevelData level, int place)
    {
        (LevelData, index) = (level, place);
        (levelName.Text, authorName.Text) = (level.name ?? "", Localisation.Format("Browser/By", level.authorName ?? ""));
        plays.Text = IntDisplay.separateNumbers(level.playsCount);
        grade.changeGrade(level.popularity);
        // Takes the raw counts; a level without plays shows as unknown rather than hard.
        difficulty.Show(level.playsCount, level.playsSuccessCount);

        // The server pays once in each of its own days, and never the author: their own card promises nothing.
        bool own = level.authorID is { } author && author == SignedIn.Player.iD;
        // Whole UTC days are compared, not hours: a reward at 23:50 yesterday no longer counts at
        // 00:10 today. A level without a score compares as false, so it keeps its chest.
        checkedPicto.Active = !own && level.score?.lastRewardDate.Date >= Clock.UtcNow.Date;
        // Chest and check mark exclude each other, and the player's own level gets neither.
        chestPicto.Active = !own && !checkedPicto.Active;
        kelvorRibbon.Active = level.kelvorType == CampaignLevel;
        (multiMapImage.Active, players.Text) = (level.minNumberOfPlayersMulti > 1, $"{level.minNumberOfPlayersMulti}+");
        // May start a download that ends later; until then the card shows a landscape.
        levelPicture.Show(level);
    }

    /// <summary>
    /// Called from within Build, it fills the fields of the marks, which LoadFromlevelData switches
    /// on or off.
    /// </summary>
    SceneObject Marks() =>
        Ui.Layer("Marks",
            Ui.Image("ui/prizes:chest").Size(40, 36).At(Anchor.TopRight, -7, -2).As(out chestPicto),
            Theme.Badge("check", Theme.Leaf, 26).At(Anchor.TopRight, -9, -9).As(out checkedPicto),
            Theme.Pill(Theme.Berry, Ui.Term("Campaign/Ribbon", Theme.CaptionSize).Bold()).At(Anchor.BottomLeft, 9, 9)
                .Named("KelvorRibbon").As(out kelvorRibbon),
            Theme.Pill(Theme.Night, Theme.Icon("users", 15), Ui.Text("", Theme.CaptionSize).Bold().As(out players))
                .Padded(8, 3).At(Anchor.BottomRight, -9, 9).As(out multiMapImage));

    void Open()
    {
        MenuSounds.Click();
        // The browser remembers the clicked level as well as the popup receiving it.
        PlayMenu.Instance.levelData = LevelData;
        var popin = MainSceneGuiManager.instance!.MainSceneLocalPopups.popinLevelInfo;
        popin.SetModeVisible();
        // Passes the sprite that the frame holds at this moment, which is a landscape if the
        // download has not finished.
        popin.InitContent(new(LevelData, levelPicture.image.Sprite, index));
        ControllerSystem.Instance.SetPlayPopinLevel();
    }
}
