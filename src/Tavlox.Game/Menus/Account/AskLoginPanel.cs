/*
 * Shows a prompt over a finished level, with a button that leads to the sign-in. Build makes it
 * inactive; SetModeVisible wakes it, picks the title and registers it with the ControllerSystem.
 * It is left either through LaunchConnection, which loads the main scene, or through SetModeHide,
 * which unregisters it and restarts the level.
 */
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Menus;

/// <summary>Invites a guest who has finished a level to make an account.</summary>
public sealed class AskLoginPanel : Component
{
    const int FirstCommunityLevelId = 1000;
    const float DelaySeconds = 0.2f;

    [Copied] SceneObject Panel = null!;
    [Copied] Button Button = null!;
    [Copied] Label TextTitle = null!;

    public static SceneObject Build()
    {
        // Made before the canvas, because the buttons bind to its methods and the out arguments
        // fill its fields.
        var prompt = new AskLoginPanel();
        return Ui.Canvas("AskLogin", SortingLayerNames.Popup, PopupManager.PanelOrder,
                Theme.Dim(),
                Theme.Popup("WellDone", prompt.SetModeHide,
                        Ui.Stack(Theme.Token("hero-leap", 130)),
                        Ui.Term("Guest/Pitch", Theme.ButtonSize).Centred(),
                        Theme.Button("Guest/SignIn", prompt.LaunchConnection, "user").Primary().As(out prompt.Button))
                    .Width(420).As(out prompt.Panel).As(out prompt.TextTitle))
            .With(prompt).Inactive();
    }

    public void SetModeVisible()
    {
        SceneObject.Active = true;
        PanelMotion.PopIn(Panel).Delayed(DelaySeconds);
        // Level 999 still gets the title with its map index; from 1000 on the title is the general
        // one.
        TextTitle.Text = Settings.levelData.iD >= FirstCommunityLevelId
            ? Localisation.Translate("WellDone")
            : Localisation.Format("MissionCompleted", Settings.levelData.mapIndex);
        ControllerSystem.Instance.SetAskConnectMission(this);
    }

    public void LaunchConnection() => Main.LoadMainSceneThenLogin();

    /// <summary>A guest who declines plays the level again, rather than stand on its finish.</summary>
    public void SetModeHide()
    {
        ControllerSystem.Instance.QuitAskConnectMission(this);
        // The root is switched off only when the animation ends, or the panel would vanish at
        // once. The restart below does not wait for it.
        PanelMotion.PopOut(Panel).Then(() => SceneObject.Active = false);
        PlayerManager.Instance.RestartLevel();
    }
}
