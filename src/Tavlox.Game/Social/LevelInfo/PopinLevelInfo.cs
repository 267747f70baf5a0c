using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>All about one published level: from here it is played, copied to the island, shared or reported.</summary>
public sealed partial class PopinLevelInfo : Component
{
    /// <summary>A level, with the picture and the place of the card that it was opened from.</summary>
    public record struct PopinLevelInfoData(LevelData level, Sprite? screenshot, int index);

    public Button playBtn = null!, closeBtn = null!;
    [Copied] Label levelName = null!, creatorName = null!, creationDate = null!, nbVoteText = null!;
    [Copied] Label playedTimes = null!, successNumber = null!, bestTime = null!, multiMinimumPlayers = null!;
    [Copied] GenericPopup genericPopup = null!;
    [Copied] SceneObject successMark = null!;

    OpenAndClosePopupManager openAndClose = null!;
    GradeManager stars = null!;
    LevelPicture preview = null!;
    DifficultyPicto difficultyPicto = null!;
    SceneObject levelTagContainer = null!;
    PopinLevelInfoData popinData;

    static string DateFormat => Localisation.Translate("Level/DateFormat");

    LevelData Level => popinData.level;

    /// <summary>
    /// The first of the player's usable slots that holds no level, or -1. Levels on any of the island's slots count
    /// against the usable ones, so a player never holds more levels than they have slots.
    /// </summary>
    public static int GetEmptyGridPosition()
    {
        var usable = CreateMenuManager.UsableSlots;
        var own = Main.UserData.levelData;
        if (own.Count(level => level.mapIndex is >= 1 and <= CreateMenuManager.SlotCount) >= usable)
            return -1;
        return Enumerable.Range(1, usable).FirstOrDefault(slot => !own.Exists(level => level.mapIndex == slot), -1);
    }

    public void SetModeVisible() => openAndClose.SetModeVisible();

    public void SetModeHide()
    {
        if (openAndClose.IsOpen)
            openAndClose.SetModeHide();
    }

    /// <summary>Clicks as the popin's other buttons do.</summary>
    void Close()
    {
        SetModeHide();
        MenuSounds.Click();
    }

    public void InitContent(PopinLevelInfoData data)
    {
        popinData = data;
        levelName.Text = Level.name ?? "";
        preview.Show(data.screenshot);
        creatorName.Text = Localisation.Format("Browser/By", Level.authorName ?? "");
        creationDate.Text = $"{Localisation.Translate("posted on")} {Level.createDate.ToString(DateFormat)}";
        stars.changeGrade(Level.popularity);
        nbVoteText.Text = $"({Level.score?.nbVote ?? 0})\n{Localisation.Translate("votes")}";
        playedTimes.Text = Localisation.Format("Played {0} times", IntDisplay.separateNumbers(Level.playsCount));
        (successNumber.Text, bestTime.Text) = (DescribeSuccess(), DescribeRecord());
        MarkSuccess();
        difficultyPicto.Show(Level.playsCount, Level.playsSuccessCount);
        multiMinimumPlayers.Text = Localisation.Format("MultiLocalWarning", Level.minNumberOfPlayersMulti);
        multiMinimumPlayers.SceneObject.Parent!.Active = Level.minNumberOfPlayersMulti > 1;

        levelTagContainer.DestroyChildrenNow();
        levelTagContainer.Containing(Level.tags.Count == 0
            ? [Theme.Caption("Level/NoTag")]
            : [.. Level.tags.Select(tag => TagColorScript.Build(Localisation.TranslateOrTerm("LevelTag_" + tag)))]);
    }

    public void LaunchLevel()
    {
        if (!openAndClose.IsOpen)
            return;

        Track([]);
        closeBtn.Click();
        Main.Play(Level.iD);
    }

    public void onDownLoad()
    {
        MenuSounds.Click();
        Loader.Enable();
        ApiConnection.LevelLoadAllPreview(CallbackLoadAllLevelPreview);
    }

    public void onReport()
    {
        MenuSounds.Click();
        MainSceneGuiManager.instance!.MainSceneLocalPopups.popupReport.SetModeVisible();
    }

    public void shareLevel() => PopupManager.instance.openShareLevelPopup("PlayMenuDetails", MiscTools.buildShareLink(Level.iD));

    string DescribeSuccess() => Level.playsCount < 1
        ? Localisation.Translate("NoTry")
        : $"{Localisation.Translate("SuccessRate")} ({Maths.RoundToInt(100f * Level.playsSuccessCount / Level.playsCount)}%)";

    // A tick says that someone has won it: beside a level that nobody has tried, or nobody has won, it would say otherwise.
    void MarkSuccess()
    {
        var (icon, colour) = (Level.playsCount, Level.playsSuccessCount) switch
        {
            ( < 1, _) => ("help", Theme.Lilac),
            (_, < 1) => ("close", Theme.Berry),
            _ => ("check", Theme.Leaf),
        };
        var badge = successMark.FindDescendant("Badge")!;
        badge.Require<RoundedBox>().Color = colour;
        badge.FindDescendant("Icon")!.Require<Image>().Sprite = Theme.IconSprite(icon);
    }

    // In hundredths, as the results write it: thousandths squeezed into two digits would show 61.05 s as 01:01:50.
    string DescribeRecord() => Level.bestTime <= 0
        ? Localisation.Translate("NoRecord")
        : $"{RunTime.FormatStored(Level.bestTime)} {Localisation.Translate("By")} {Level.bestTimeAuthorName}";

    void CallbackLoadAllLevelPreview(object? answer, int errorCode)
    {
        // Without the player's own levels there is no telling where a copy would go, and the ones held stay as they are.
        if (answer is not List<LevelData> own)
        {
            ReportDownload(false, "CantDowloadLevel", "Level/CopyFailed");
            return;
        }

        Main.UserData.levelData = own;
        if (GetEmptyGridPosition() is > 0 and var slot)
            ApiConnection.LevelDownload(Level.iD, slot, CallbackDownload);
        else
            ReportDownload(false, "CantDownloadLevel", "Not enough space on map");
    }

    void CallbackDownload(object? copy, int errorCode)
    {
        if (copy is LevelData { iD: > 0 })
            ReportDownload(true, "Success!", "This level has been downloaded to your map");
        else
            ReportDownload(false, "CantDowloadLevel", "Go to shop");
    }

    void ReportDownload(bool success, string title, string text)
    {
        Loader.Disable();
        Track(new() { ["success"] = success });
        if (!this.Exists)
            return;

        (genericPopup.data.title, genericPopup.data.mainText) = (Localisation.Translate(title), Localisation.Translate(text));
        PopupManager.instance.OpenPersonalPopin(genericPopup);
        ControllerSystem.Instance.SetDownload(genericPopup);
    }

    void Track(Dictionary<string, object?> extra) => AnalyticsCustom.sendEvent("PlayMode", "GameLaunched", "", -1, new(extra)
    {
        ["gameName"] = Level.name,
        ["sectionName"] = PlayMenu.GetFilterName(PlayMenu.currentSorting),
        ["rank"] = popinData.index,
        ["note"] = Level.popularity,
        ["creator"] = Level.authorName,
        ["isFeatured"] = "",
    });
}
