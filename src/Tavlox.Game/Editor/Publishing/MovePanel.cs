using Tavlox.Core;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>A panel that pops open over a dimmed screen. Its children are "BG" and "Panel".</summary>
public sealed class MovePanel : Component
{
    const float DelaySeconds = 0.5f, OpenSeconds = 0.5f;

    /// <summary>The panel at a level's end that offers to publish it.</summary>
    public const string PublishName = "LevelEnd";

    /// <summary>Runs when the player closes it, by a button or by Back.</summary>
    public Action? Closed;

    Vector3 targetPos;
    Routine? openingSound;

    SceneObject Background => SceneObject.Find("BG")!;
    SceneObject Panel => SceneObject.Find("Panel")!;

    /// <summary>Closed at first.</summary>
    public static SceneObject Build(string name, SceneObject panel) =>
        Ui.Layer(name, Theme.Dim().Inactive(), panel.Named("Panel").Inactive()).With(new MovePanel());

    public bool isOpen() => Panel.Active;
    public void SetTargetPos(Vector3 position) => targetPos = position;

    /// <summary>Moves the panel to another place, at once if it is open and at its next opening otherwise.</summary>
    public void Raise(Vector3 position)
    {
        targetPos = position;
        if (isOpen())
            Panel.Transform.LocalPosition = position;
    }
    public void OpenPublsh() => LevelEditor.stateMachine.Switch(LevelEditor.stateMachine.publish);

    public void openPanel()
    {
        EditorSounds.Click();
        SceneObject.Active = Background.Active = Panel.Active = true;
        if (PopupPause.isPaused)
        {
            Panel.Transform.LocalScale = Vector3.One;
            EditorSounds.Play(MusicManager.Instance.sfxPopupOpen);
            return;
        }

        (Panel.Transform.LocalScale, Panel.Transform.LocalPosition) = (Vector3.Zero, targetPos);
        Tween.Scale(Panel, Vector3.One, OpenSeconds).Delayed(DelaySeconds).Eased(Ease.OutBack);
        openingSound?.Stop();
        openingSound = After(DelaySeconds, Announce);
    }

    public void closePanel()
    {
        // The congratulation carries the level's link, so closing it closes the share of the level.
        if (SceneObject.Name == PublishedPanel.Name && isOpen())
            FTUEEventManager.TriggerEvent("Api_LevelPublished_ClosePopupShare");
        ControllerSystem.Instance.QuitPanel();
        EditorSounds.Play(MusicManager.Instance.sfxClose);
        Hide();
        Closed?.Invoke();
    }

    /// <summary>Closes it without a sound, and without telling the navigation.</summary>
    public void Hide() => Background.Active = Panel.Active = false;

    void Announce()
    {
        EditorSounds.Play(MusicManager.Instance.sfxPopupOpen);
        if (SceneObject.Name == PublishName)
            FTUEEventManager.TriggerEvent("Api_LevelPublished_OpenPublish");
    }
}
