/*
 * Builds the pause menu's object tree together with the component that drives it. The component is
 * created first, so that the buttons can bind to its methods and As can store the controls in its
 * fields; it is attached to the finished canvas last.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Runtime;

public sealed partial class PopupPause
{
    public static SceneObject Build()
    {
        var popup = new PopupPause();
        return Ui.Canvas("PopupPause", SortingLayerNames.Popup, 2,
                Theme.Dim(),
                Theme.Popup("Pause", popup.OnResume,
                        Ui.Text("", Theme.HeadingSize).Bold().Centred().Named("LevelName").As(out popup.levelName),
                        Theme.Button("Resume", popup.OnResume, "play").Primary().As(out popup.resumeBtn),
                        Theme.Button("Restart", popup.OnRestart, "restart").As(out popup.restartBtn),
                        Theme.Button("Settings", popup.OnOption, "settings"),
                        ButtonWSlider.Build("Feedback", popup.clickSendMail, popup.clickJoinDiscordl).As(out popup.reportBtn),
                        Theme.Button("Quit", popup.OnMenu, "exit").Danger())
                    .At(Anchor.Centre))
            .With(popup);
    }
}
