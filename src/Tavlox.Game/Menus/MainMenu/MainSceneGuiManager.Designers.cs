/*
 * Gives designers a bar for switching the universe and opening a mission by its typed number, and
 * a method that starts a blank level in the God state. DesignerTools builds the bar and fills the
 * fields that the other methods use, so it has to run before them. The chosen universe lives in
 * Settings, and the icon and avatar heads are matched to it after each switch.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Menus;

// The controls that only the game's own level designers see.
public sealed partial class MainSceneGuiManager
{
    public Image iconUniverse = null!;
    [Copied] InputField godModeInputField = null!;

    /// <summary>
    /// Built for every player; ShowWhatThePlayerMayUse then shows it only where UserData.god is
    /// set.
    /// </summary>
    SceneObject designerTools = null!;

    /// <summary>Shows the picture of the current universe.</summary>
    public void Btn_ModeSwitch()
    {
        if (!Enum.IsDefined(Settings.universe))
            Settings.universe = Universe.tundo;
        iconUniverse.Sprite = Sprite.Named($"ui/menu:{Settings.universe}");
    }

    public void SwitchUniverse()
    {
        Settings.universe = Settings.universe is Universe.tundo or Universe.forest ? Settings.universe + 1 : Universe.tundo;
        Log.Info($"Universe {Settings.universe}");
        // Runs before the avatar heads are set, as it puts the universe back to tundo if the step
        // above went past the enum's values.
        Btn_ModeSwitch();
        hud.FindDescendant("AvatarHeadTundo")?.Active = Settings.universe != Universe.forest;
        hud.FindDescendant("AvatarHeadPufflins")?.Active = Settings.universe == Universe.forest;
    }

    public void launchGodMod()
    {
        Settings.levelData = new LevelData
        {
            universe = (int)Settings.universe,
            name = Localisation.TranslateOrTerm("Untitled"),
            mapIndex = Settings.gridElemSelected,
        };
        (Settings.state, Settings.isLoading) = (Settings.State.God, false);
        Scene.Load(GameScene.Name);
    }

    public void Btn_GodModeCreate() => WithTypedId(Main.CreateGodMode);

    public void Btn_GodModeEdit() => WithTypedId(Main.EditGodMode);

    void WithTypedId(Action<int> open)
    {
        // Empty text, letters or a number too large for an int do nothing; 0 and negative numbers
        // parse and are passed on.
        if (int.TryParse(godModeInputField.Text, out var id))
            open(id);
    }

    SceneObject DesignerTools() =>
        Theme.Bar("DesignerTools",
                Ui.Image("ui/menu:forest").Size(44).OnClick(SwitchUniverse).Named("Universe").As(out iconUniverse),
                Theme.Field("Designer/MissionId", InputContent.Integer).Width(130).As(out godModeInputField),
                Theme.Button("Designer/Create", Btn_GodModeCreate).Small(),
                Theme.Button("Designer/Edit", Btn_GodModeEdit).Small())
            .As(out designerTools);
}
