/*
 * Takes the player into the editor and publishes their levels. Each public method stores what its
 * state needs in static fields (levelDataID through Open, levelDataName for publishing) and then
 * switches, and the matching Initialize method reads them back. Editing and the tutorial fetch a
 * level and hand it to the completion from OpenLevelIn, while creating enters the game scene at
 * once.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.App;

// Creating, editing and publishing the player's own levels.
public sealed partial class Main
{
    /// <summary>
    /// Carries the name from Publish to PublishInitialize, so it must be set before Open switches
    /// the state.
    /// </summary>
    static string levelDataName = "";

    /// <summary>Opens the editor on the empty level that the caller has put in <see cref="Settings.levelData"/>.</summary>
    public static void Create() => sm.Switch(sm.create);

    public static void Edit(int levelId)
    {
        FTUEEventManager.TriggerEvent("Main_Start_EditMode");
        Open(sm.edit, levelId);
    }

    public static void Tutorial(int levelId) => Open(sm.tutorial, levelId);

    public static void Publish(int levelId, string name)
    {
        levelDataName = name;
        Open(sm.publish, levelId);
    }

    static void CreateInitialize()
    {
        Loader.Enable();
        EnterGameScene(Settings.State.Edit, ScreenMainScene.CreateScreen, isLoading: false);
    }

    static void EditInitialize()
    {
        // Both are fixed before the curtain closes: OpenLevelIn remembers the current state, and
        // another Open could change levelDataID in the meantime.
        var (levelId, open) = (levelDataID, OpenLevelIn(Settings.State.Edit, ScreenMainScene.CreateScreen));
        if (TutoEditManager.Instance.tutoEditActivated)
            ApiConnection.LevelLoad(levelId, open);
        else
            CloseCurtainThen(() => ApiConnection.LevelLoad(levelId, open));
    }

    static void TutorialInitialize()
    {
        Loader.Enable();
        ApiConnection.LevelLoad(levelDataID, OpenLevelIn(Settings.State.Tutorial, ScreenMainScene.CreateScreen));
    }

    static void PublishInitialize()
    {
        Loader.Enable();
        var tags = LevelTagManager.GetArrayOfStringifiedTag(GuiEditManager.Instance.popupLevelTagSelection.levelTags);
        // The state is left on either outcome; a failure is only logged.
        ApiConnection.LevelPublish(levelDataID, levelDataName, tags, (answer, _) =>
        {
            if (answer is LevelData published)
                Celebrate(published);
            else
                Log.Warning("Publish failed");
            Leave(sm.publish);
        });
    }

    static void Celebrate(LevelData published)
    {
        // The picture is stored under the id that the server returned, so it can be uploaded only
        // after publishing has succeeded.
        ApiConnection.LevelUploadImage(
            Prefs.GetString("thumbnailFilename"), ApiConnection.ThumbnailName(published.iD), ApiConnection.ThumbnailFolder);
        GuiEditManager.Instance.onGamePublished(published.iD);
        Settings.levelData.name = published.name;
        AchievementManager.Instance.Refresh();
        if (RateTheGamePopup.ShowMe)
            PopupManager.instance.OpenRateGamePopup();

        // Set before the event is raised, so that its listeners can already read the id.
        FTUEFastPublish.idLevelPublished = published.iD;
        FTUEEventManager.TriggerEvent("Api_LevelPublished");
    }

    static void PublishExit()
    {
        Loader.Disable();
        GuiEditManager.Instance.isInScreenshot = false;
    }
}
