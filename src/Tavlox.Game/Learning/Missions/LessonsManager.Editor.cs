namespace Tavlox.Learning;

// The lesson editor of the level-design mode.
public sealed partial class LessonsManager
{
    public SceneObject canvasLeconGodMode = null!;
    public LessonEditor editor = null!;

    void FillLessonEditor() => editor.Fill();
}
