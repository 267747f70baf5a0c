using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.App;

/// <summary>One level, played or edited.</summary>
public static class GameScene
{
    public const string Name = "main";

    /// <summary>The level manager comes last: when it is created, it expects the rest.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        var (level, gui, game, main) = (new LevelManager(), new GUIManager(), new GuiGameManager(), new MainManager());
        return
        [
            new SceneObject("Managers").With(main, new PlayerManager(), new GameManager(), new ProjectileManager(), new Common()),
            LevelCamera.Build().As(out level.cameraMode).As(out main.cameraEdit),
            new SceneObject("Ambience").With<AmbienceManager>(),
            new SceneObject("Scenery").With<GeneralLayerManager>(),
            new SceneObject("MenuManager").With<MenuManager>(),
            GridManager.Build(),
            new SceneObject("GUI",
                new SceneObject("RootEdit", EditScreen()).Inactive().As(out level.rootEdit).As(out main.canvasEdit!),
                new SceneObject("Play", HudLayout.PlayScreen(gui, game, out level.bossHealthBar), MobileInputDisplayer.Build())
                    .Inactive().As(out level.rootPlay).As(out gui.Play),
                new SceneObject("GeneralCanvasIngame",
                        DialogLayouts.Shared().As(out level.DefaultDialogBubble),
                        GradeManagement.Build().As(out gui.gradePanel),
                        AskLoginPanel.Build().As(out gui.askLoginWebGL),
                        MissionScreen(gui),
                        PopupRespawn.Build().As(out gui.respawnPopup),
                        PopupPause.Build())
                    .With(gui, game, new PauseBtnController(), new ProfilManagement(), new AdventureCodeCalls())),
            new SceneObject("LevelManager").With(level),
        ];
    }

    // A level opened to be played shows no editor, so its screen is built only if the editor is entered after all.
    static SceneObject? EditScreen()
    {
        GuiEditManager.Forget();
        return Settings.state == Settings.State.Play ? null : GuiEditManager.Build();
    }

    // Nor is a level opened to be played a mission, nor can it become one: it has no end screen, helper or quit question
    // of a mission. The hooks that a program calls by name stay, for any level's program may call them.
    static SceneObject? MissionScreen(GUIManager gui) =>
        Settings.state == Settings.State.Play ? null : LessonsManager.BuildScreen().As(out gui.canvasLeconAnim);
}
