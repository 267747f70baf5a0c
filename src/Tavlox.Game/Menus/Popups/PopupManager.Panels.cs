/*
 * Offers the named panels of the game as properties, with methods that open, hide or query them. A
 * property hands its own name to Panel, which returns the kept copy or clones the template under
 * the manager. Openers prepare the panel, show it and then pass it on to the controller
 * navigation. Queries go through Made instead, because reading the property would create the panel
 * just to ask about it.
 */
using System.Runtime.CompilerServices;
using Tavlox.Core;
using Tavlox.Social;

namespace Tavlox.Menus;

// Each panel is made on first use from the template "Prefab/Panels/" + its name, and is null while there is no such template.
public sealed partial class PopupManager
{
    /// <summary>
    /// Templates register under this path plus nameof of the property, so property and template are
    /// tied by name: Settings is found at "Prefab/Panels/Settings".
    /// </summary>
    public const string PanelPath = "Prefab/Panels/";

    /// <summary>
    /// Held apart from the dictionary, where the name shareLevelPopup already stands for the copy
    /// under the manager.
    /// </summary>
    [Copied] SceneObject? shareLevelOverlayPopup;

    /// <summary>Element 3 is the feedback button.</summary>
    public MainSceneGuiManager.MobileRescalableElement[] mobileRescalableElements =
        new MainSceneGuiManager.MobileRescalableElement[4];

    readonly Dictionary<string, SceneObject> panels = [];

    /// <summary>
    /// The four properties typed as non-null must have a template, because their users dereference
    /// them without a check.
    /// </summary>
    public SceneObject Settings => Panel()!;
    public SceneObject popupAskConfirmationLogOut => Panel()!;
    public SceneObject updatePopup => Panel()!;
    public SceneObject ServerUnreachablePopup => Panel()!;
    public SceneObject? Profil => Panel();
    public SceneObject? MenuCharacter => Panel();
    public SceneObject? popupItemDetail => Panel();
    public SceneObject? shareLevelPopup => Panel();
    public SceneObject? PopupCharacterToShop => Panel();
    public SceneObject? RankingPanel => Panel();
    public SceneObject? PopupPromo => Panel();
    public SceneObject? LevelsPanel => Panel();
    public SceneObject? PopupDailyOffer => Panel();
    public SceneObject? PopupCompletePurchaseWithHard => Panel();
    public SceneObject? PopupCreateTavloxAccountSuccess => Panel();
    public SceneObject? ChestPopup => Panel();
    public SceneObject? AchievementPopup => Panel();
    public SceneObject? rateGamePopup => Panel();
    public SceneObject? ChestPopupGain => Panel();
    public SceneObject? GoToHardPopup => Panel();
    public SceneObject? AvertissementPopup => Panel();
    public SceneObject? CompleteWithHardPopup => Panel();
    public SceneObject? PopupTutoEdit => Panel();
    public SceneObject? CustomizableUnavailablePopup => Panel();
    /// <summary>
    /// The dictionary keeps the whole panel under this property's name; only the component is
    /// returned, or null when the panel or the component is missing.
    /// </summary>
    public AchievementsPanel? achievementPanel => Panel()?.Get<AchievementsPanel>();
    public NewSeason? popupNewSeason => Panel()?.Get<NewSeason>();
    public CreateAccount? createAccountPopup => Panel()?.Get<CreateAccount>();

    public bool IsUpdateRequired => Made(nameof(updatePopup)) is { Active: true };

    /// <summary>Whether there is such a panel to open; a control that would lead to none is hidden.</summary>
    public static bool HasPanel(string name) => Templates.Find(PanelPath + name) is not null;

    /// <summary>
    /// True once the panel has been made, even while it is hidden.
    /// </summary>
    public bool IsInstProfil() => Made(nameof(Profil)) is not null;

    public bool IsSettingsActive() => Made(nameof(Settings)) is { Active: true };

    public void HideProfil() => Made(nameof(Profil))?.Active = false;

    /// <summary>
    /// Does nothing while slot 3 has no element, as in the array's initial state.
    /// </summary>
    public void ShowHideFeedback(bool show) => mobileRescalableElements[3].element?.Active = show;

    public void openSettings()
    {
        Settings.Active = true;
        ControllerSystem.Instance.SetSettings(null);
    }

    public void OpenUpdatePopup() => updatePopup.Require<OpenAndClosePopupManager>().SetModeVisible();

    public void OpenRateGamePopup() => rateGamePopup?.Require<RateTheGamePopup>().Open();

    public void OpenCreateAccountAfterRegister(Action closed) => createAccountPopup?.OpenPopup(true, closed);

    /// <summary>With a parent, a second share popup is kept there.</summary>
    public void openShareLevelPopup(string source, string linkString, SceneObject? parent = null)
    {
        (ShareLevelPopup.shareLink, ShareLevelPopup.source) = (linkString, source);
        // The parent counts only when the overlay copy has to be made; while that copy exists, a
        // later call gets it back whatever parent it passes.
        var popup = parent is null
            ? shareLevelPopup
            : shareLevelOverlayPopup = shareLevelOverlayPopup.OrNull()
                ?? Templates.Find(PanelPath + nameof(shareLevelPopup))?.Clone(parent);
        if (popup is null)
            return;

        // The link and source are set and init has run before the popup becomes visible, so it
        // does not pop in with the content of an earlier share.
        popup.Require<ShareLevelPopup>().init();
        popup.Require<OpenAndClosePopupManager>().SetModeVisible();
        ControllerSystem.Instance.SetShare(popup);
    }

    public void openAchievementPanel()
    {
        achievementPanel?.OpenPopup();
        Follow(achievementPanel?.SceneObject);
        // Raised even when there is no achievement panel to show, so a tutorial waiting for it
        // still moves on.
        FTUEEventManager.TriggerEvent("Achievement_ShowPopup");
    }

    public void openLevelsPanel()
    {
        LevelsPanel?.Require<LevelPanel>().OpenPopup();
        Follow(LevelsPanel);
    }

    public void openRankingPanel()
    {
        RankingPanel?.Require<RankingPanel>().DisplayRank();
        Follow(RankingPanel);
    }

    /// <summary>
    /// Both the panel and its navigation module are optional; without either, the controller state
    /// is left alone.
    /// </summary>
    static void Follow(SceneObject? panel) => panel?.Get<NavigationModulePopup>()?.LaunchDataToConSys(true);

    /// <summary>
    /// Looks up without creating. OrNull makes a destroyed panel count as missing, so that Panel
    /// clones a new one.
    /// </summary>
    SceneObject? Made(string name) => panels.GetValueOrDefault(name).OrNull();

    /// <summary>
    /// The compiler fills in the name of the calling member, so a call from a helper method would
    /// look for a template with the helper's name. A clone is stored before it is returned, and a
    /// missing template is not remembered but looked up again on the next read.
    /// </summary>
    SceneObject? Panel([CallerMemberName] string name = "") =>
        Made(name) ?? (Templates.Find(PanelPath + name) is { } template ? panels[name] = template.Clone(SceneObject) : null);
}
