using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Menus;

public sealed partial class MenuManagerGlobal
{
    const float FadeSeconds = 1;

    [Copied] SceneLoad? async;
    [Copied] bool preloading;
    [Copied] string sceneToLoad = "";
    [Copied] SceneObject? tutoManager;

    /// <summary>Loads a scene and holds it until <see cref="SwitchScene"/>.</summary>
    public void preLoadScene(string name)
    {
        (sceneToLoad, preloading) = (name, true);
        if (name.Length == 0)
            return;

        async = Scene.LoadHeld(name);
        Log.Info("Pre loading " + name);
    }

    public void SwitchScene() => async?.AllowActivation = true;

    public void goToScene(string name)
    {
        Log.Info("goToScene " + name);
        if (preloading)
            return;

        Log.Info("loadSceneWithFade " + name);
        (preloading, async) = (true, Scene.LoadHeld(name));
        After(FadeSeconds, SwitchScene);
    }

    public void loadLevelAsync(string name) => Scene.Load(name);

    public void __DeepLinkMethod__goToScene(string name) => Scene.Load(name);

    public void goToSceneNumber(int number) => Scene.Load(Scene.NameAt(number));

    public void goToUrl(string url)
    {
        AnalyticsCustom.sendEvent("GoToUrl", "GoToUrl", "GoToUrl", -1, new() { ["url"] = url });
        WebLinks.Open(url);
    }

    /// <summary>
    /// Starts the create tutorial afresh. A copy that an earlier try left in its slot is deleted first; a level that the
    /// player began there is never touched, and the tutorial then waits, its progress kept, until the slot is free.
    /// </summary>
    public void LaunchTuto()
    {
        if (TutoCreateManager.SlotHoldsPlayersLevel(Main.UserData.levelData))
            Loader.Disable();
        else if (Main.UserData.levelData?.Find(IsLeftoverCopy) is { } old)
            ApiConnection.LevelDelete(old.iD, (_, _) => Main.LoadProfile(_ => StartTutorial()));
        else
            StartTutorial();
    }

    static bool IsLeftoverCopy(LevelData level) =>
        level.mapIndex == TutoCreateManager.TutorialSlot && level.copiedFromId == TutoCreateManager.TutorialLevel;

    void StartTutorial()
    {
        tutoManager.OrNull()?.DestroyNow();
        tutoManager = Templates.Find("Prefab/TutoManager")?.Clone(StaticAcrossScenes.instance?.SceneObject);
        if (TutoCreateManager.instance is { } tutorial)
            tutorial.DownloadLevelIfNecessary();
        else
            Loader.Disable();
    }
}
