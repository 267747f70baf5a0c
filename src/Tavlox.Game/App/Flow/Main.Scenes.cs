using Tavlox.Api;
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.App;

// The way into the game scene and back to the menus.
public sealed partial class Main
{
    static int levelDataID;

    public static void LoadMainScene()
    {
        DialogManager.DestroyPrompt();
        sm.Switch(playAsGuest ? sm.mainSceneLogin : sm.mainScene);
    }

    /// <summary>Takes a guest out of a level and asks them to sign in.</summary>
    public static void LoadMainSceneThenLogin() => sm.Switch(sm.mainSceneLogin);

    static void Open(State state, int levelId)
    {
        levelDataID = levelId;
        sm.Switch(state);
    }

    /// <summary>
    /// The completion that opens a fetched level for building; after a failure the player stays where they were.
    /// </summary>
    static ApiConnection.Callback OpenLevelIn(Settings.State mode, ScreenMainScene wayBack)
    {
        var state = sm.StateCur;
        return (answer, _) =>
        {
            if (answer is LevelData level)
            {
                Settings.levelData = level;
                EnterGameScene(mode, wayBack, isLoading: true);
                return;
            }

            Toast.Show("ServerError");
            Leave(state);
            OpenCurtain();
        };
    }

    static void EnterGameScene(Settings.State mode, ScreenMainScene wayBack, bool isLoading)
    {
        (Settings.state, Settings.isLoading, MenuManager.lastScreenBeforeGame) = (mode, isLoading, wayBack);
        // Gamepad navigation follows the editor as it follows a level that is played.
        if (mode == Settings.State.Edit)
            ControllerSystem.Instance.ChangeState(ControllerSystem.State.Edit, true);
        VariableManager.Instance.LoadLevelVariables();
        LoadScene(GameScene.Name);
    }

    static void LoadScene(string name)
    {
        Scene.Loaded -= OnSceneLoaded;
        Scene.Loaded += OnSceneLoaded;
        Scene.Load(name);
    }

    static void OnSceneLoaded(string name)
    {
        Scene.Loaded -= OnSceneLoaded;
        ResetMainScene();
    }

    static void LaunchMainScene() => CloseCurtainThen(() =>
    {
        Settings.state = Settings.State.None;
        MusicManager.Instance.ChangeMusic(MusicManager.eMusic.MAIN);
        LoadScene(MenuScene.Name);
    });

    static void MainSceneLoginInitialize()
    {
        Loader.Enable();
        MenuManager.lastScreenBeforeGame = ScreenMainScene.NONE;
        LaunchMainScene();
    }

    static void MainSceneLoginExit()
    {
        MainSceneGuiManager.instance?.goToConnectionMenu();
        Loader.Disable();
        OpenCurtain();
    }
}
