/*
 * Builds the editor's panel of ambience and scenery choices and applies a choice to the open level
 * at once. Build leaves the panel inactive; each time it is enabled, it sets the locks from the
 * signed-in player's unlocked ids. A choice changes the running scene and Settings.levelData
 * first, then goes through Save, which marks the level as changed and sends it to the server
 * outside missions.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>
/// Lets the player choose the level's light and weather among those unlocked, and step through its ground themes.
/// </summary>
public sealed class AmbiencePanel : Component
{
    const int CastleAmbience = 4;
    const float OpenSeconds = 0.18f;

    /// <summary>
    /// The index is the ambience id that the buttons send and the unlock check looks up, so the
    /// order matters; Castle must stay at CastleAmbience.
    /// </summary>
    static readonly string[] Names = ["Day", "Night", "Twilight", "Rain", "Castle"];

    readonly Button[] ambiances = new Button[Names.Length];
    Button castleScenery = null!;

    public static SceneObject Build()
    {
        var panel = new AmbiencePanel();
        return Theme.Panel("AmbiencePanel",
                Theme.Caption("EditorAmbience").Bold(),
                Ui.Row(Theme.SmallGap,
                    [.. Names.Select((name, id) => Choice(name, "Ambience" + name, id).As(out panel.ambiances[id]))]),
                Theme.Caption("EditorScenery").Bold(),
                Ui.Row(Theme.SmallGap,
                    Choice(Names[0], "SceneryOutdoors", 0),
                    Choice(Names[CastleAmbience], "SceneryCastle", CastleAmbience).As(out panel.castleScenery),
                    Ui.Spacer(),
                    Theme.Button("EditorNextGround", SwitchTheme, "restart")))
            .Padded(Theme.Gap + 2).Sorted(SortingLayerNames.UI, 2).With(panel).Inactive();
    }

    public void Close() => SceneObject.Active = false;

    public void Toggle()
    {
        SceneObject.Active = !SceneObject.Active;
        Tween.Scale(SceneObject.Scaled(1, 0.6f), Vector3.One, OpenSeconds).Eased(Ease.OutBack);
    }

    protected override void OnEnable()
    {
        ShowUnlocked();
        // The locks are drawn at once from what is already known, then again when the request
        // calls back, whatever its result.
        ApiConnection.GetAmbiance((_, _) => ShowUnlocked());
    }

    void ShowUnlocked()
    {
        // Id 0, Day, is open to everyone; the others need their id in the player's ambiances.
        foreach (var (id, button) in ambiances.Index())
            SetUnlocked(button, id == 0 || SignedIn.Player.ambiances.Contains(id));
        // The castle scenery is unlocked through enviro, not ambiances, so the two Castle buttons
        // can differ.
        SetUnlocked(castleScenery, SignedIn.Player.enviro.Contains(CastleAmbience));
    }

    static void SetUnlocked(Button button, bool unlocked) =>
        (button.Interactable, button.SceneObject.FindDescendant("Lock")!.Active) = (unlocked, !unlocked);

    static SceneObject Choice(string picture, string term, int id) =>
        Ui.Column(4,
                Ui.Stack(
                    Ui.Image($"ui/editor:ambience-{picture.ToLowerInvariant()}").Size(76, 52),
                    Theme.Badge("lock", Theme.Dusk, 28).Named("Lock").Inactive()),
                Ui.Term(term, Theme.CaptionSize).Bold().SingleLine()).Centred()
            .Padded(6).Face(Theme.Deep, Theme.InputRadius).OnClick(() => SwitchAmbience(id)).Audible().Named(term);

    static void SwitchAmbience(int id)
    {
        AmbienceManager.Instance.SwitchAmbience(id);
        // The level stores the ambience that the manager reports after the switch, not the id
        // asked for.
        Settings.levelData.ambience = AmbienceManager.Instance.currentAmbience;
        Save(ApiConnection.LevelSwitchAmbience);
    }

    static void SwitchTheme()
    {
        var level = Settings.levelData;
        // A negative universe in the level means that it has none of its own, so the one in
        // Settings is used.
        var universe = level.universe < 0 ? Settings.universe : (Universe)level.universe;
        // Steps to the next theme and wraps at the first gap: with templates 0 to 2, theme 2 looks
        // for 3, finds null and returns to 0.
        level.theme = GroundTemplates.Find(universe, level.theme + 1) == null ? 0 : level.theme + 1;
        // The prefab is replaced before the ground is initialised again.
        LevelManager.GroundPrefab = GroundTemplates.Find(universe, level.theme);
        LevelGround.ReInitializeAll();
        Save((id, done) => ApiConnection.LevelSwitchTheme(id, level.theme, done));
    }

    static void Save(Action<int, ApiConnection.Callback> send)
    {
        GuiEditManager.Instance.ShowLevelChanged();
        if (!Settings.InMission)
            send(Settings.levelData.iD, SaveFailure.TellIfFailed);
    }
}
