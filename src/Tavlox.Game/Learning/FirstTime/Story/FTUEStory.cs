using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The story told to a new player when the server asks for it: a starting chest, the opening, then two story levels
/// opened one after the other in the editor, and a last word.
/// </summary>
public sealed class FTUEStory : FTUE
{
    public const int StartingChest = 22, FirstLevel = 45636, SecondLevel = 45607, Slot = 1;
    const int FastPublishTutorial = 5;

    // How far the won level's panel rises, in units of the screen's layout, to stand clear of the story's last word below.
    const float LastWordClearance = 80;

    public readonly List<FTUEStep> steps = [];
    public IntroAnimation? videoPlayer;

    // The story level last started in a test play.
    int? playedLevel;

    /// <summary>The story being told now, if any.</summary>
    public static FTUEStory? Current =>
        Main.inFTUEFastPublish && FTUEManager.Current?.FTUEInstance as FTUEStory is { Exists: true } story ? story : null;

    public static void Launch() => FirstTimeFlowHost.Run<FTUEStory>();

    public override void LoadFTUESteps()
    {
        steps.AddRange(
        [
            this.Step<FTUEStep_SimpleAction>().Initialize(1, begin: OpenStartingChest),
            this.Step<FTUEStep_WaitForTrigger>().Initialize(2, "Main_ProfileLoaded", end: _ =>
            {
                Log.Info("8step1");
                MusicManager.Instance.StopMusic(false);
                PlayIntroVideo();
            }),
            this.Step<FTUEStep_WaitForTrigger>().Initialize(3, "IntroVideoFinished", end: _ => OpenStoryLevel(FirstLevel)),
            this.Step<FTUEStep_WaitForTrigger>().Initialize(3, "LevelFinished", end: _ => OpenStoryLevel(SecondLevel)),
            this.Step<FTUEStep_WaitForTrigger>().Initialize(5, "LevelFinished", end: _ => SayLastWord()),
        ]);
        FTUEManager.Instance.AddListenerToOnComplete(StoryTold);
        foreach (var step in steps)
            FTUEManager.Instance.AddFTUEStep(step);
    }

    // Each story level, once open in the editor, starts in a test play, without the test's call to publish: the story is
    // played, not built. Its editor is there once it is won.
    protected override void OnUpdate()
    {
        if (LevelManager.State != LevelState.Edit || Settings.levelData is not { copiedFromId: FirstLevel or SecondLevel } level
            || level.iD == playedLevel)
            return;

        playedLevel = level.iD;
        LevelManager.LoadPlayTest();
        GuiGameManager.instance?.finishLevelToPublishMessage.Active = false;
    }

    protected override void OnDestroy()
    {
        FTUEManager.Current?.RemoveListenerToOnComplete(StoryTold);
        StopVideo();
    }

    static void OpenStartingChest()
    {
        Log.Info("8step2");
        Main.skipOpeningTransitionOnAuthentificationExit = true;
        ApiConnection.OpenChest(StartingChest, 0, (answer, _) =>
        {
            // The chest's amounts come on top of what the player has; the reload that follows brings the server's own.
            if (answer is not Chest chest)
                return;

            var profile = Main.UserData.profile;
            (profile.softCurrency, profile.hardCurrency) =
                (profile.softCurrency + chest.softCurrency, profile.hardCurrency + chest.hardCurrency);
        });
    }

    public void PlayIntroVideo()
    {
        StopVideo();
        videoPlayer = IntroAnimation.Build(EndReached);
        var camera = Scene.Roots.FirstOrDefault(root => root.Name == "Main Camera");
        if (camera is null)
            Scene.Add(videoPlayer.SceneObject);
        else
            videoPlayer.SceneObject.SetParent(camera, keepWorldPlacement: false);
    }

    void EndReached() => FTUEEventManager.TriggerEvent("IntroVideoFinished");

    void StopVideo()
    {
        if (videoPlayer.Exists)
            videoPlayer.SceneObject.Destroy();
        videoPlayer = null;
    }

    // The slot is cleared of an earlier story level first, which the copy could not replace; a level that the player
    // began is never touched, and then the copy is refused and the player is let go to the menus.
    void OpenStoryLevel(int storyLevel) => ApiConnection.LevelLoadAllPreview((answer, _) =>
    {
        var earlier = (answer as List<LevelData>)?.Find(level =>
            level.mapIndex == Slot && level.copiedFromId is FirstLevel or SecondLevel && level.copiedFromId != storyLevel);
        if (earlier is null)
            CopyAndOpen(storyLevel);
        else
            ApiConnection.LevelDelete(earlier.iD, (_, _) => CopyAndOpen(storyLevel));
    });

    void CopyAndOpen(int storyLevel) => FTUEManager.Util_LoadLevel(storyLevel, Slot, (answer, _) =>
    {
        StopVideo();
        if (answer is LevelData copy)
        {
            Main.Edit(copy.iD);
            return;
        }

        Log.Warning("The story level could not be copied.");
        EndStory();
        Main.OpenMainMenu();
    });

    static void SayLastWord()
    {
        GuiEditManager.Instance.levelEndPanel.Raise(new Vector3(0, LastWordClearance, 0));
        FTUEManager.Util_ShowDialog("Come back soon to continue the story!", false);
    }

    // The road ends here for the server too, so that a new launch does not tell the story again.
    void StoryTold() => EndStory();

    void EndStory()
    {
        Main.inFTUEFastPublish = false;
        FTUEManager.Instance.ClearSteps();
        ApiConnection.UserTutorialAbort(FastPublishTutorial);
    }

    public static void AskQuitTuto() => TutorialQuestion.Ask(Quit, "StoryQuitTitle", "StoryQuitDesc");

    static void Quit()
    {
        var story = Current;
        AnalyticsCustom.sendEvent("Tuto", "QuitTutoStory", "", -1,
            new() { ["currentStep"] = FTUEManager.Current?.GetActiveSteps().FirstOrDefault()?.ID ?? 0 });
        story?.EndStory();
        story?.SceneObject.Destroy();
        Main.LoadMainScene();
    }
}
