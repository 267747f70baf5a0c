using Tavlox.Level;

namespace Tavlox.Learning;

public sealed partial class LessonsManager
{
    /// <summary>What a mission adds to the level's screen: its end screen, its quit question and the makers' panel.</summary>
    public static SceneObject BuildScreen()
    {
        var run = new LessonsManager();
        return Ui.Layer("LeconAnim",
                HelpCharacter.Build().As(out run.helpCharacter),
                FinishLessonManager.Build(),
                Ui.Canvas("QuitMission", SortingLayerNames.PopupSystem, 40, PopupQuitTuto.Build().As(out run.popupQuitTuto)),
                MissionHelpManager.Build(),
                MissionEditor.Build(run))
            .Grouped().With(run);
    }
}
