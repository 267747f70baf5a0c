/*
 * Presents a level with its picture, best time and creator, and starts it on request. InitContent
 * has to come before SetModeVisible: it fills the controls and keeps the data and the level id
 * that LaunchLevel uses later. Opening and closing are left to the OpenAndClosePopupManager on the
 * same object, whose IsOpen also guards against acting on a closed popup.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Economy;

namespace Tavlox.Menus;

/// <summary>Presents a level of the edition campaign, with its creator, and launches it.</summary>
public sealed class PopupKelvorLevelLaunch : Component
{
    /// <summary>
    /// The screenshot and the nationality may be null, but creatorData may not: InitContent reads
    /// its first equipped set.
    /// </summary>
    public record struct PopupKelvorLevelInfoData(string creatorName, string levelName, string creatorInfo,
        string bestTimePlayerName, float bestTimsInS, Sprite? screenshot, Sprite? creatorNationality, UserData creatorData);

    public const string TemplatePath = PopupManager.PanelPath + "KelvorLevelLaunch";

    const float CreatorScale = 1.3f;

    public Label txtLevelName = null!, txtCreatorName = null!, txtBestTime = null!, txtFastestPlayer = null!,
        txtCreatorInfo = null!;
    [Copied] Image creatorNationalityImage = null!;
    [Copied] LevelPicture levelImage = null!;
    public CharacterCustomizationManager creatorCat = null!;

    PopupKelvorLevelInfoData popupData;
    /// <summary>
    /// Taken from the PlayMenu when the popup is filled, so a later change of selection there does
    /// not change which level is launched.
    /// </summary>
    int levelId;

    /// <summary>
    /// Looked up at each use; Build attaches this component to the object that
    /// OpenAndClosePopupManager.Around returns, which is why it is found.
    /// </summary>
    OpenAndClosePopupManager Opener => Require<OpenAndClosePopupManager>();

    /// <summary>
    /// PlayMenu.Instance.levelData must already be the level that data describes, as the id comes
    /// from there and not from data. The best time is shown with at most two decimals: 83.456
    /// seconds are rounded to hundredths, and 83 shows none.
    /// </summary>
    public void InitContent(PopupKelvorLevelInfoData data)
    {
        (popupData, levelId) = (data, PlayMenu.Instance.levelData.iD);
        (txtLevelName.Text, txtCreatorInfo.Text) = (data.levelName, data.creatorInfo);
        txtCreatorName.Text = $"{Localisation.Translate("Created by")}\n{data.creatorName}";
        (txtBestTime.Text, txtFastestPlayer.Text) = (data.bestTimsInS.ToString("0.##"), data.bestTimePlayerName);
        levelImage.Show(data.screenshot);
        creatorNationalityImage.Sprite = data.creatorNationality;
        // Without a nationality the image is hidden; setting it on every call brings it back for
        // the next creator who has one.
        creatorNationalityImage.SceneObject.Active = data.creatorNationality is not null;
        // The list must hold at least one set, or the index throws.
        creatorCat.Initialize(data.creatorData.equippedCustomizationObjects[0], 0);
    }

    public void SetModeVisible() => Opener.SetModeVisible();

    public void SetModeHide()
    {
        if (Opener.IsOpen)
            Opener.SetModeHide();
    }

    public void LaunchLevel()
    {
        // SetModeHide below closes the popup, so a second press that finds it closed neither sends
        // the event nor starts the level again.
        if (!Opener.IsOpen)
            return;

        // Sent before the popup closes and the level starts, with the names from the stored data
        // and the section from the menu's current sorting.
        AnalyticsCustom.sendEvent("PlayMode", "GameLaunched", "", -1, new()
        {
            ["gameName"] = popupData.levelName,
            ["sectionName"] = PlayMenu.GetFilterName(PlayMenu.currentSorting),
            ["creator"] = popupData.creatorName,
            ["note"] = "Kelvor",
        });
        SetModeHide();
        Main.Play(levelId);
    }

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        var popin = new PopupKelvorLevelLaunch();
        // The figure is measured in world units and the popup in pixels, so the scale is
        // multiplied by the pixels per unit; the factor 1.3 enlarges it further.
        var creator = new SceneObject("Creator", HeroFigure.Build(isUI: true).As(out popin.creatorCat)).With(new AnimPlayerMenu());
        // Built with an empty title, whose label is kept as txtLevelName and gets the level's name
        // in InitContent.
        var panel = Theme.Popup("", popin.SetModeHide,
            LevelPicture.Build().Height(240).As(out popin.levelImage),
            Ui.Row(Theme.Gap,
                Ui.Node("Portrait", creator.Scaled(CreatorScale * Sprite.ArtPixelsPerUnit).At(0, -70)).Size(170, 140),
                Ui.Column(Theme.SmallGap,
                    Ui.Row(Theme.Gap,
                        Ui.Text("", Theme.ButtonSize).Bold().As(out popin.txtCreatorName),
                        Ui.Image((Sprite?)null).Size(36, 24).As(out popin.creatorNationalityImage)),
                    Ui.Text("", 13).Muted().As(out popin.txtCreatorInfo),
                    Ui.Row(Theme.SmallGap,
                        Theme.Icon("trophy", 20), Ui.Text("").Bold().As(out popin.txtBestTime),
                        Ui.Text("").As(out popin.txtFastestPlayer)))
                .Grow()),
            Theme.Button("Level/Play", popin.LaunchLevel, "play").Primary());
        return OpenAndClosePopupManager.Around("KelvorLevelLaunch", panel.Width(500).As(out popin.txtLevelName)).With(popin);
    }
}
