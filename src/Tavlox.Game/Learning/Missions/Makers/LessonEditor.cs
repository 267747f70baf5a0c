/*
 * Builds two editing pages over the loaded mission in Settings.levelData and fills them from it.
 * TextsPage and RulesPage create the controls, so both must have run before Fill, which loads the
 * mission's values into them. Text fields write to the mission as their edit ends; onSaveLocal
 * copies the fields once more, closes the drawer and sends the result. The ability switches bypass
 * that save and act through a MoveLimiter of their own.
 */
using Tavlox.Api;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>
/// The makers' pages of a mission's texts and type, and of the player's abilities, editor tools and fixed camera.
/// The texts and type reach the server when they are kept; each switch sends its own field at once.
/// </summary>
public sealed class LessonEditor : Component
{
    const float FieldWidth = 210;

    /// <summary>
    /// A term's position stands for the number of its AdventureType: Fill and onSaveLocal cast
    /// between the dropdown's index and the enum, so the two orders must match.
    /// </summary>
    static readonly string[] TypeTerms = ["MakerTypeNone", "MakerTypeBuild", "MakerTypeCode", "MakerTypeDefend"];

    /// <summary>
    /// Sets the order of the rows and of the switches array. Fill picks the named toggles by
    /// position, so moving an entry here needs the same move there. The order differs from
    /// LessonsManager.actions, where melee comes before shoot.
    /// </summary>
    static readonly (MoveLimiter.ToggleType Type, string Term)[] Switches =
    [
        (MoveLimiter.ToggleType.Jetpack, "MakerJetpack"), (MoveLimiter.ToggleType.Dash, "MakerDash"),
        (MoveLimiter.ToggleType.Shoot, "MakerShoot"), (MoveLimiter.ToggleType.Melee, "MakerMelee"),
        (MoveLimiter.ToggleType.Move, "MakerMove"), (MoveLimiter.ToggleType.Jump, "MakerJump"),
        (MoveLimiter.ToggleType.CenterCamera, "MakerCentre"), (MoveLimiter.ToggleType.Tools, "MakerTools"),
        (MoveLimiter.ToggleType.Code, "MakerCode"), (MoveLimiter.ToggleType.SelectionTools, "MakerSelection"),
    ];

    public InputField t_id = null!, t_name = null!, t_objectif = null!, t_objectif2 = null!, t_help1 = null!, t_help2 = null!, t_help3 = null!;
    public Dropdown missionType = null!;
    /// <summary>
    /// These and the btn_ toggles are further references to entries of switches, null until Fill
    /// assigns them.
    /// </summary>
    public Toggle pouv_jetpack = null!, pouv_dash = null!, pouv_shoot = null!, pouv_melee = null!, pouv_move = null!, pouv_jump = null!;
    public Toggle btn_centerCam = null!, btn_tools = null!, btn_code = null!, btn_selectionTools = null!;
    public MissionEditor? navDrawer;

    readonly Toggle[] switches = new Toggle[Switches.Length];
    /// <summary>
    /// The name as last loaded or saved. Mission.name cannot serve for the comparison on saving,
    /// because SetName has already overwritten it when the name field's edit ended.
    /// </summary>
    string keptName = "";

    static LevelData Mission => Settings.levelData;

    public SceneObject TextsPage()
    {
        var texts = new EnterValueLesson();
        var page = Ui.Column(Theme.SmallGap,
                Row("MakerId", Theme.Field("LessonId", InputContent.Integer).As(out t_id)),
                Row("MakerName", Theme.Field("LessonName").As(out t_name)),
                Row("MakerGoal", Theme.Field("LessonGoal").As(out t_objectif)),
                Row("MakerWindow", Theme.Field("LessonWindow").As(out t_objectif2)),
                Row("MakerHelp1", Theme.Field("LessonHelp").Named("Help1").As(out t_help1)),
                Row("MakerHelp2", Theme.Field("LessonHelp").Named("Help2").As(out t_help2)),
                Row("MakerHelp3", Theme.Field("LessonHelp").Named("Help3").As(out t_help3)),
                Row("MakerType", Theme.Dropdown("MissionType", null, TypeTerms).As(out missionType)),
                Theme.Button("LessonSave", onSaveLocal, "save").Primary())
            .With(texts).Named("TextsPage");
        (t_name.EndAction, t_objectif.EndAction, t_objectif2.EndAction) = (texts.SetName, texts.SetObjectif, texts.SetText);
        (t_help1.EndAction, t_help2.EndAction, t_help3.EndAction) = (texts.SetHelp1, texts.SetHelp2, texts.SetHelp3);
        return page;
    }

    /// <summary>
    /// The spread runs the Select at once, so SwitchRow has filled the switches array that Fill
    /// needs by the time this returns.
    /// </summary>
    public SceneObject RulesPage(LessonsManager run) =>
        Ui.Column(Theme.Gap,
                Theme.Caption("MakerAbilities").Bold(),
                Ui.Grid(2, new Vector2(172, Theme.InputHeight), Theme.SmallGap,
                    [.. Switches.Select((item, index) => SwitchRow(item.Type, item.Term, index))]),
                Theme.Caption("MakerCamera").Bold(),
                Ui.Row(Theme.Gap,
                    Theme.Button("MakerFixCamera", run.registerCamPos, "camera").Small().Grow(),
                    Theme.Button("MakerFreeCamera", run.DeregisterCamPos, "unlock").Small().Grow()))
            .Named("RulesPage");

    static SceneObject Row(string term, SceneObject control) => Theme.Setting(term, control.Width(FieldWidth));

    SceneObject SwitchRow(MoveLimiter.ToggleType type, string term, int index)
    {
        // Each row gets its own limiter, tied to one ability; the handler ignores the toggle's new
        // value and leaves the work to the limiter.
        var limiter = new MoveLimiter { type = type };
        var toggle = Theme.Switch("Switch" + type, _ =>
        {
            limiter.changeStatus();
            limiter.UpdateActionsList();
            limiter.UpdateToolsList();
        }).With(limiter).As(out switches[index]);
        return Ui.Row(Theme.SmallGap, Theme.Body(term).SingleLine().Grow(), toggle).Named(term + "Row");
    }

    public void Fill()
    {
        SceneObject.Active = true;
        navDrawer?.Fill();
        var rules = Mission.adventure;
        t_id.SetSilently(rules.Lesson_idLesson.ToString());
        t_name.SetSilently(keptName = Mission.name ?? "");
        t_objectif.SetSilently(rules.objectif);
        t_objectif2.SetSilently(rules.fenetrehaut);
        (t_help1.Text, t_help2.Text, t_help3.Text) = (rules.help1 ?? "", rules.help2 ?? "", rules.help3 ?? "");
        missionType.SetSilently((int)rules.type);
        foreach (var (index, item) in Switches.Index())
            switches[index].SetSilently(MoveLimiter.Read(item.Type));
        (pouv_jetpack, pouv_dash, pouv_shoot, pouv_melee, pouv_move) = (switches[0], switches[1], switches[2], switches[3], switches[4]);
        (pouv_jump, btn_centerCam, btn_tools, btn_code, btn_selectionTools) = (switches[5], switches[6], switches[7], switches[8], switches[9]);
    }

    /// <summary>Keeps the texts and type in the mission and on the server; the id must be a number.</summary>
    public void onSaveLocal()
    {
        // Stops before the fields are copied or the drawer closes. Texts whose edit had ended are
        // in the mission already, through EnterValueLesson.
        if (!int.TryParse(t_id.Text, out var id))
            return;

        var rules = Mission.adventure;
        // The typed id changes just the lesson number; the calls in Send address the mission by
        // Mission.iD.
        rules.Lesson_idLesson = id;
        Mission.name = t_name.Text;
        var renamed = Mission.name != keptName;
        (rules.objectif, rules.fenetrehaut) = (t_objectif.Text, t_objectif2.Text);
        (rules.help1, rules.help2, rules.help3) = (t_help1.Text, t_help2.Text, t_help3.Text);
        rules.type = (LevelData.Adventure.AdventureType)missionType.Value;
        navDrawer?.Close();
        Send(renamed);
        // Updated after the comparison, so the name is not sent twice: loaded as "A" and saved as
        // "B", the first save is a rename and the next one is not.
        keptName = Mission.name;
        saveLocal(true, null);
    }

    // A mission without a type cannot be stored: the server knows building, coding and defending ones.
    static void Send(bool renamed)
    {
        var rules = Mission.adventure;
        ApiConnection.LevelMissionUpdateTexts(Mission.iD, rules);
        if (rules.type != LevelData.Adventure.AdventureType.None)
            ApiConnection.LevelMissionUpdateType(Mission.iD, rules.type);
        // A cleared name counts as renamed but is not sent; saveLocal prompts for one instead.
        if (renamed && !string.IsNullOrEmpty(Mission.name))
            ApiConnection.PatchName(Mission.iD, Mission.name);
    }

    /// <summary>
    /// Opens the name prompt when rep is true and the mission has no name. onSaveLocal calls it
    /// after Send, so the prompt does not hold back the texts.
    /// </summary>
    public void saveLocal(bool rep, object? data)
    {
        if (rep && string.IsNullOrEmpty(Mission.name))
            DialogManager.ShowPrompt("Nom", null, "Ok", "Saving game", Sprite.Named("ui/icons:save"), null, "Cancel", true);
    }
}
