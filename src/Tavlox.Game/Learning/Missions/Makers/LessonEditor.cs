namespace Tavlox.Learning;

/// <summary>The makers' panel of a mission's texts, type and abilities, shown in the level-design mode.</summary>
public sealed class LessonEditor : Component
{
    public InputField t_id = null!, t_name = null!, t_objectif = null!, t_objectif2 = null!, t_help1 = null!, t_help2 = null!, t_help3 = null!;

    static LevelData Mission => Settings.levelData;

    // On the right, so that the selected object's permissions on the left stay within reach.
    public static SceneObject Build(LessonsManager run)
    {
        var editor = new LessonEditor();
        run.editor = editor;
        return Ui.Canvas("LessonEditor", SortingLayerNames.UI, 6,
                Theme.Panel("LessonPanel",
                        Theme.PanelTitle("LessonEditor"),
                        Theme.Field("LessonId").As(out editor.t_id),
                        Theme.Field("LessonName").As(out editor.t_name),
                        Theme.Field("LessonGoal").As(out editor.t_objectif),
                        Theme.Field("LessonWindow").As(out editor.t_objectif2),
                        Theme.Field("LessonHelp").As(out editor.t_help1),
                        Theme.Field("LessonHelp").As(out editor.t_help2),
                        Theme.Field("LessonHelp").As(out editor.t_help3),
                        Theme.Button("LessonSave", editor.onSaveLocal, "save").Primary())
                    .Width(300).At(Anchor.Right, -16, -30))
            .With(editor).Inactive().As(out run.canvasLeconGodMode);
    }

    public void Fill()
    {
        SceneObject.Active = true;
        var rules = Mission.adventure;
        t_id.Text = rules.Lesson_idLesson.ToString();
        t_name.Text = Mission.name ?? "";
        (t_objectif.Text, t_objectif2.Text) = (rules.objectif ?? "", rules.fenetrehaut ?? "");
        (t_help1.Text, t_help2.Text, t_help3.Text) = (rules.help1 ?? "", rules.help2 ?? "", rules.help3 ?? "");
    }

    /// <summary>Keeps the texts in the mission record; its id must be a number.</summary>
    public void onSaveLocal()
    {
        if (!int.TryParse(t_id.Text, out var id))
            return;

        var rules = Mission.adventure;
        rules.Lesson_idLesson = id;
        Mission.name = t_name.Text;
        (rules.objectif, rules.fenetrehaut) = (t_objectif.Text, t_objectif2.Text);
        (rules.help1, rules.help2, rules.help3) = (t_help1.Text, t_help2.Text, t_help3.Text);
        if (string.IsNullOrEmpty(Mission.name))
            DialogManager.ShowPrompt("Nom", null, "Ok", "Saving game", Sprite.Named("ui/icons:save"), null, "Cancel", true);
    }
}
