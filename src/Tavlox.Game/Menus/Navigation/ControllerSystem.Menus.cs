using Tavlox.App;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Menus;

// What the menu's screens and popups call when they open and close.
public sealed partial class ControllerSystem
{
    /// <summary>The generic popup that the current state stands for.</summary>
    [Copied] GenericPopup? genericPopup;

    bool FollowsPopup => state is State.MenuPlayPopinDownload or State.EditPopinDelete or State.EditPopinNew
        or State.UnreachableServerPopup or State.SettingsLogout or (>= State.ShopChest and <= State.ShopChestGoHard);

    public void SetPlayMenu() => EnterSection(State.MenuPlay);

    public void SetEditMenu() => EnterSection(State.MenuEdit);

    public void SetAdventureMenu() => EnterSection(State.MenuLearn);

    public void StartConnection(Control? button) => Enter(State.Connection, button?.SceneObject);

    /// <summary>Links the sign-in buttons in a ring, and selects the one that switches to the other mode.</summary>
    public void SetConnection(bool a, Control steam, Control validate, Control suscribe, Control connection)
    {
        var third = a ? suscribe : connection;
        (steam.Down, validate.Up, validate.Down, third.Up, third.Down) = (validate, steam, third, validate, steam);
        third.Select();
    }

    public void QuitConnection(Control a, Control b, Control c) =>
        (a.Up, a.Down, b.Up, b.Down, c.Up, c.Down) = (c, b, a, c, b, a);

    public void SetSettings(PopupPause? popupPause)
    {
        var settings = PopupManager.instance.Settings.Require<MenuSettings>();
        MenuSettings.launchByPpPause = state == State.PopupPause;
        settings.popupPause = popupPause;
        InputManager.ClearEscape();
        Enter(State.Settings, settings.MainDefaultSelected, settings.back);
        settings.InitializeSettings();
        if (MenuSettings.launchByPpPause)
            popupPause?.SceneObject.Active = false;
    }

    public void SetControls() => EnterSettingsPage(State.SettingsControls);

    public void SetSettingsVideo() => EnterSettingsPage(State.SettingsVideo);

    public void SetSettingsAudio() => EnterSettingsPage(State.SettingsAudio);

    public void SetSettingsLangue() => EnterSettingsPage(State.SettingsLangue);

    public void SetSettingsAccount() => EnterSettingsPage(State.SettingsAccount);

    public void SetSettingsAPropos() => EnterSettingsPage(State.SettingsAPropos);

    public void SetSettingsLogout(GenericPopup popup) => EnterPopup(State.SettingsLogout, popup);

    public void QuitSettings()
    {
        if (state == State.SettingsLogout)
            QuitPopup();
        else if (state != State.ProfilCusto)
            ChangeState(back: true);
    }

    public void SetPlayPopinLevel()
    {
        var close = MainSceneGuiManager.instance!.MainSceneLocalPopups.popinLevelInfo.closeBtn;
        close.Clicked -= QuitPopinLevel;
        close.Clicked += QuitPopinLevel;
        Enter(State.MenuPlayPopinLevel, MainButtonOf(MainSceneGuiManager.instance.MainSceneLocalPopups.popinLevelInfo),
            close.Click);
    }

    public void QuitPopinLevel() => Leave(State.MenuPlayPopinLevel);

    public void QuitPopinLevelKelvor() => QuitPopinLevel();

    public void SetPopinReport(PopupReport report) =>
        Enter(State.MenuPlayPopinReport, report.toggleName.SceneObject, report.SetModeHide);

    public void QuitPopinReport() => Leave(State.MenuPlayPopinReport);

    public void SetDownload(GenericPopup popup) => EnterPopup(State.MenuPlayPopinDownload, popup);

    public void SetDelete(GenericPopup target) => EnterPopup(State.EditPopinDelete, target);

    public void SetNew(GenericPopup target) => EnterPopup(State.EditPopinNew, target);

    public void SetUnreachableServeurPopup(GenericPopup popup) => EnterPopup(State.UnreachableServerPopup, popup);

    /// <summary>Closes the popup that is being followed.</summary>
    public void QuitPopup()
    {
        if (genericPopup is not { } popup)
            return;

        PopupClosed(popup);
        popup.CloseFromOutside();
    }

    public void PopupClickOut()
    {
        if (genericPopup is not { data.closeWhenClickOut: true })
            return;

        if (state is State.Shop or State.ShopChestGain)
            QuitShop();
        else if (state is State.EditPopinDelete or State.EditPopinNew)
            QuitPopup();
        else if (state is not (State.ProfilLevel or State.ProfilAchievement))
            Trace("Can't handle " + state);
    }

    /// <summary>However the popup is closed, its state is left once.</summary>
    public void SetShare(SceneObject? panel)
    {
        var opener = panel?.Get<OpenAndClosePopupManager>();
        if (opener is null)
            Log.Error("ControllerSystem::SetShare: target went missing");
        opener?.Hiding -= QuitShare;
        opener?.Hiding += QuitShare;
        Enter(State.EditPopinShare, MainButtonOf(panel), opener is null ? QuitShare : opener.SetModeHide);
    }

    public void SetBulleLevelMode(SceneObject target) => Enter(State.MenuEditPopinLevel, target);

    /// <summary>Links the buttons of a level's bubble; <paramref name="a"/> tells that the level is published.</summary>
    public void SetEditPublished(bool a, Control newLevel, Control edit, Control delete, Control share) =>
        (newLevel.Up, edit.Up, delete.Down) = a ? (share, share, share) : (delete, delete, edit);

    public void SetAskConnectMission(SceneThing panel) => Enter(State.AskLoginWebGL, MainButtonOf(panel));

    public void QuitAskConnectMission(SceneThing panel) => Leave(State.AskLoginWebGL);

    internal void PopupClosed(GenericPopup popup)
    {
        if (popup != genericPopup)
            return;

        genericPopup = null;
        if (FollowsPopup)
            ChangeState(back: true);
    }

    /// <summary>A panel's default control, or else its first.</summary>
    static SceneObject? MainButtonOf(SceneThing? panel)
    {
        var controls = panel?.GetAllInChildren<Control>().FindAll(control => control.Navigation != NavigationMode.None) ?? [];
        return (controls.Find(control => control.IsDefault) ?? controls.FirstOrDefault())?.SceneObject;
    }

    void QuitShare() => Leave(State.EditPopinShare);

    void EnterSection(State section)
    {
        UiFocus.Selected = null;
        Enter(section, null, into: state == State.MainMenu);
    }

    void EnterSettingsPage(State page) => Enter(page, MainButtonOf(MenuSettings.currentMenu), MenuSettings.instance!.back);

    void EnterPopup(State target, GenericPopup popup)
    {
        genericPopup = popup;
        Enter(target, popup.close?.SceneObject, popup.PressClose);
    }
}
