/*
 * Carries out what the bubble's buttons ask for on the level in elemFocus. Server work goes
 * through Delete and AfterProfileReload, which put up the loader and run the next step only on
 * success; a failure ends in GiveUp, which lifts the loader, tells the player and lays the slots
 * out again. Replacing a level chains them: the animation in Create, the deletion, the profile
 * reload, then LevelCreate.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Menus;

// Creating, editing, deleting and sharing the level of the slot that was pressed.
public sealed partial class CreateMenuManager
{
    const float ShrinkSeconds = 0.3f, GrowSeconds = 0.5f, AdmireSeconds = 0.7f;

    [Copied] PopupChoice popupCreateNewLevel = null!, popupDeleteLevel = null!;

    readonly AudioClip sfxCreateGame = AudioClip.Named("ui/create_level");

    public void askForNewGame()
    {
        Confirm(popupCreateNewLevel, "Island/ReplaceQuestion", createGame);
        ControllerSystem.Instance.SetNew(popupCreateNewLevel);
    }

    public void createGame()
    {
        Track("CreateLevel");
        // Closing the bubble leaves elemFocus set, so the next line can still read it.
        closeBulleLevel();
        StartRoutine(Create(elemFocus));
    }

    public void editGame()
    {
        Track("EditLevel");
        // Taken before the reload, so the level that was pressed is the one opened, even if the
        // focus moves meanwhile.
        var level = elemFocus.levelData!;
        AfterProfileReload(() =>
        {
            if (TutoCreateManager.instance is { } tutorial)
            {
                tutorial.SwitchToTutorialState();
                return;
            }
            (Main.lastSelectedEditLevelName, Settings.gridElemSelected) = (level.name ?? "", level.mapIndex);
            Main.Edit(level.iD);
        });
    }

    public void OnClickDeleteLevel()
    {
        if (TutoCreateManager.instance is not null)
            return;

        Track("DeleteLevel");
        Confirm(popupDeleteLevel, "Island/DeleteQuestion", OnConfirmDelete);
        ControllerSystem.Instance.SetDelete(popupDeleteLevel);
    }

    public void OnConfirmDelete()
    {
        closeBulleLevel();
        Delete(elemFocus.levelData!, then: () => Main.LoadIsland(null));
    }

    public void OnClickShare() =>
        PopupManager.instance.openShareLevelPopup("MenuEdit", MiscTools.buildShareLink(elemFocus.levelData!.iD));

    static void Track(string action) => AnalyticsCustom.sendEvent("EditMode", action, "");

    void Confirm(PopupChoice popup, string question, Action confirmed)
    {
        popup.data.mainText = Localisation.Format(question, elemFocus.DisplayName);
        // Assigned afresh at each opening, so handlers do not pile up. A refusal picks null and
        // nothing runs.
        popup.data.onResult = result => (result.hasAccepted ? confirmed : null)?.Invoke();
        PopupManager.instance.OpenPersonalPopin(popup, forceAttachParent: true);
    }

    IEnumerable<Wait> Create(LevelElement slot)
    {
        // The block outlasts this routine; AfterProfileReload or GiveUp lifts it.
        Loader.blocUI();
        MenuSounds.Play(sfxCreateGame);
        Tween.Scale(slot.building.SceneObject, Vector3.Zero, ShrinkSeconds).Eased(Ease.InBack);
        yield return Wait.Seconds(ShrinkSeconds);

        // The building changes while it is shrunk to nothing, so the swap is not seen.
        slot.StartBuilding();
        PanelMotion.PopIn(slot.building.SceneObject, GrowSeconds);
        yield return Wait.Seconds(AdmireSeconds);

        if (slot.levelData is { } replaced)
            Delete(replaced, then: () => AfterProfileReload(() => LevelCreate(slot.mapIndex)));
        else
            AfterProfileReload(() => LevelCreate(slot.mapIndex));
    }

    /// <summary>
    /// The draft must be in Settings before Main.Create, which takes no arguments.
    /// </summary>
    static void LevelCreate(int mapIndex)
    {
        Settings.levelData =
            new() { universe = (int)Settings.universe, name = Localisation.Translate("Untitled"), mapIndex = mapIndex };
        Settings.gridElemSelected = mapIndex;
        Main.Create();
    }

    void Delete(LevelData level, Action then)
    {
        Log.Info("Delete level : " + level.iD);
        Loader.Enable();
        ApiConnection.LevelDelete(level.iD, (isDeleted, _) =>
        {
            // A null answer is treated as a failure too, and the level stays in the list.
            if (isDeleted is not true)
            {
                GiveUp("Island/DeleteFailed");
                return;
            }
            // Removed before the next step, so that if the following reload fails, AllocateGames
            // already shows the slot without it.
            Main.UserData.levelData.Remove(level);
            then();
        });
    }

    void AfterProfileReload(Action next)
    {
        Loader.Enable();
        Main.LoadProfile(loaded =>
        {
            Loader.Disable();
            if (loaded is null)
                GiveUp("ServerError");
            else
                next();
        });
    }

    void GiveUp(string reason)
    {
        Loader.Disable();
        Notices.Failure(reason);
        // The manager may be gone when a late answer arrives; the notice is still given, but there
        // are no slots to lay out.
        if (this.Exists)
            AllocateGames();
    }
}
