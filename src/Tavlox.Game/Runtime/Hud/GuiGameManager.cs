using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>Leaves a level in play, and reminds a maker that a level must be finished before it is published.</summary>
public sealed class GuiGameManager : Component
{
    const float PublishMessageSeconds = 2;

    public static GuiGameManager instance = null!;

    public SceneObject finishLevelToPublishMessage = null!;

    /// <summary>What analytics events say about the level in play.</summary>
    public static Dictionary<string, object?> LevelProperties()
    {
        var level = Settings.levelData;
        return new() { ["levelName"] = level.name, ["note"] = level.popularity, ["creator"] = level.authorName };
    }

    public void closeGame()
    {
        LevelManager.hasWon = false;
        MenuSettings.SetFrameRate(true);
        stopVictoryAnim();
        FinishLevel.instance?.StopJingle();
        if (Settings.state == Settings.State.Play)
            ReturnToMenus();
        else
            ReturnToEditor();
        GUIManager.Instance.btnGoToEdit.SceneObject.Active = true;
    }

    public void FinishLevelToPublishMessage()
    {
        StopAllRoutines();
        StartRoutine(ShowPublishMessage());
    }

    public void stopVictoryAnim() => FinishLevel.instance?.StopAnimVictory();

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        var button = GUIManager.Instance.btnGoToEdit;
        if (Settings.InMission && Input.Down(Key.MouseLeft) && button.SceneObject.ActiveInTree)
            button.Require<BumpAnim>().Play(false);
    }

    static void ReturnToMenus()
    {
        var properties = LevelProperties();
        properties["numberOfDeaths"] = "";
        Shell.Current.SendEvent("PlayMode", "AbandonLevel", properties);
        if (string.IsNullOrEmpty(SignedIn.Player.token))
            Main.LoadMainSceneThenLogin();
        else
            Main.LoadMainScene();
    }

    static void ReturnToEditor()
    {
        LevelManager.LoadEdit();
        var placed = Settings.levelData.objectInstance[ObjectLayer.Main];
        if (Settings.state == Settings.State.Tutorial && placed is [_, _, var taught, ..])
            LevelEditor.Select(taught);
    }

    IEnumerable<Wait> ShowPublishMessage()
    {
        finishLevelToPublishMessage.Active = true;
        yield return Wait.Seconds(PublishMessageSeconds);
        finishLevelToPublishMessage.Active = false;
    }

    [OnBoot]
    internal static void Forget() => instance = null!;
}
