/*
 * Handles selection on the edit screen, with its feedback. SelectObject pops the picture and shows
 * the tools bubble, OpenInspector swaps the bubble and the bars for the inspector, and
 * unselectObject undoes both, closing an open inspector so that its program is saved. A pop shares
 * its state between three methods: Pop records the rest scale in startScaleObj, Popping changes
 * the scale frame by frame, and ResetScale stops it and writes the rest scale back.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Editor;

public sealed partial class GuiEditManager
{
    /// <summary>
    /// At 15 and 12 per second, a pop swells in 1/15 s and shrinks in 1/12 s, about 0.15 s in all.
    /// </summary>
    const float PopGrowth = 0.2f, PopGrowPerSecond = 15, PopShrinkPerSecond = 12;

    [Copied] InspectorDataLinker MobileInspector = null!;

    /// <summary>The rest scale of the picture that popped last.</summary>
    public float startScaleObj = 1;

    ToolsBubble bubble = null!;
    PermissionsPanel permissions = null!;
    DropZones dropZones = null!;
    SelectionMarks marks = null!;
    SceneObject? popped;
    Routine? pop;

    public SceneObject toolsPanel => bubble.SceneObject;
    public SceneObject moveButton => bubble.moveButton;
    public SceneObject inspectorOpen => bubble.inspectorOpen;
    public SceneObject inspectorPanel => MobileInspector.SceneObject;
    public SceneObject inspectorClose => MobileInspector.insp_closeBtn;
    public SceneObject values => MobileInspector.values;
    public SceneObject dock => MobileInspector.code.Dock;
    public SceneObject doc_categories => MobileInspector.code.Categories;
    public SceneObject zoneCodeBlock => MobileInspector.code.Viewport.SceneObject;
    public bool codePanelIsOpen => inspectorPanel.Active;

    /// <summary>Whether the object in the inspector falls.</summary>
    public bool gravity => LevelEditor.LevelObjectInstance?.gravity == LevelObjectInstance.GravityOn;

    public bool mouseOnTrash => UiPointer.IsOver(dropZones.trash);
    public bool mouseOnPreviewThumbnailScreen => UiPointer.IsOver(dropZones.variantMaker);

    public void SelectObject(LevelObjectInstance placed)
    {
        Pop(placed);
        EditorSounds.Select();
        bubble.Show(placed);
        // The object is passed on only in the God state; null hides the panel.
        permissions.Show(Settings.state == Settings.State.God ? placed : null);
        EditorLessons.ObjectSelected(placed);
    }

    public void unselectObject()
    {
        // Without this test, Close would end edits, and could count a reprogrammed object, for an
        // inspector that is not showing.
        if (codePanelIsOpen)
        {
            MobileInspector.Close();
            PopupManager.instance?.ShowHideFeedback(true);
        }

        HideArrowDir();
        bubble.Hide();
        permissions.Show(null);
        ShowHideNewUi("show");
    }

    public void OpenInspector(LevelObjectInstance placed)
    {
        ShowHideNewUi("hide");
        bubble.Hide();
        PopupManager.instance?.ShowHideFeedback(false);
        MobileInspector.Open(placed);
        ShowArrowDir();
    }

    /// <summary>The program has been edited: saves it, and shows the speeds that it now uses.</summary>
    public void UpdateFireMoveSelector(LevelObjectInstance placed)
    {
        if (!codePanelIsOpen)
            return;

        // This assigns the rows afresh, which also drops a speed row that ShowSpeedRowFor added
        // during a drag. SaveProgram then sends the object that the inspector was opened on, not
        // the argument.
        MobileInspector.ShowRowsFor(placed);
        MobileInspector.SaveProgram();
    }

    public void ShowSpeedRowFor(BlockName dragged) => MobileInspector.ShowSpeedRowFor(dragged);

    // A narrow screen leaves no room for the arrow beside the inspector.
    public void ShowArrowDir() => marks.showsArrow = Screen.Width >= Screen.Height * 1.5f;
    public void HideArrowDir() => marks.showsArrow = false;

    public void ShowDropZones(LevelObjectInstance dragged) => dropZones.Show(ObjectRights.Of(dragged));
    public void HideDropZones() => dropZones.SceneObject.Active = false;

    /// <summary>Asks for a name, and saves the object under it as a variant of its own.</summary>
    public void ShowPopupNamePrefab(LevelObjectInstance placed) => DialogManager.ShowPrompt(
        Localisation.Translate("Your creation name"), name => LevelEditor.CreatePrefab(placed, name), "Ok",
        Localisation.Translate("Saving creation"), placed.levelObject.thumbnail, null, Localisation.Translate("Cancel"), true)
        .Validator = name => !string.IsNullOrWhiteSpace(name);

    /// <summary>Makes an object's picture swell for a moment.</summary>
    public void Pop(LevelObjectInstance placed)
    {
        // Comes first: a scale read in the middle of an earlier pop, say 1.1, would be taken for
        // the rest scale, and the picture would stay too large.
        ResetScale();
        if (placed.Visual is not { } picture || !IsRunning)
            return;

        (popped, startScaleObj) = (picture, picture.Transform.LocalScale.X);
        pop = StartRoutine(Popping(picture, startScaleObj));
    }

    /// <summary>Cuts the running pop short.</summary>
    public void ResetScale()
    {
        pop?.Stop();
        // A picture destroyed in the meantime is skipped. popped is still set after a pop that ran
        // to its end, so startScaleObj is written in that case too.
        if (popped.Exists)
            SetScale(popped, startScaleObj);
        popped = null;
    }

    /// <summary>Raises a puff of dust, as wide as the box, at the target.</summary>
    public static void CreateDustVFX(Vector2 box, Transform target, Transform parent)
    {
        // Half the diagonal: a box of 3 by 4 gives 2.5, so Radius below runs from 1.5 to 2.5.
        float radius = box.Length / 2;
        var dust = new SceneObject("Dust").With(new ParticleEmitter
        {
            Sprite = Sprite.Named("fx/particles:puff"),
            Color = Theme.Cream,
            SortingLayer = SortingLayerNames.Grid,
            Burst = 10,
            Radius = (radius * 0.6f, radius),
            Speed = (0.6f, 1.6f),
            Drag = 3,
            Size = (0.3f, 0.55f),
            EndScale = 0.3f,
            Lifetime = (0.25f, 0.4f),
            Duration = 0.1f,
            DestroyWhenDone = true,
        });

        // It stays out of the object's own tree, which is sorted, tinted and cloned as a whole.
        Scene.Add(dust).Transform.Position = target.Position;
    }

    protected override void OnDisable() => ResetScale();

    static IEnumerable<Wait> Popping(SceneObject picture, float rest)
    {
        // A mirrored picture has a negative X scale, so the growth must lead away from zero: 1
        // goes to 1.2, and -1 to -1.2.
        float peak = rest + (rest < 0 ? -PopGrowth : PopGrowth);
        foreach (var (from, to, rate) in new[] { (rest, peak, PopGrowPerSecond), (peak, rest, PopShrinkPerSecond) })
        {
            // The picture may be destroyed between two frames, so its existence is tested before
            // each step.
            for (float progress = 0; progress < 1 && picture.Exists;)
            {
                progress += Time.Delta * rate;
                SetScale(picture, Maths.SmoothStep(from, to, progress));
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// X alone carries the sign of a mirrored picture: a scale of -1.2 gives -1.2 in X and 1.2 in
    /// Y, while Z stays as it is.
    /// </summary>
    static void SetScale(SceneObject picture, float scale) =>
        picture.Transform.LocalScale = new Vector3(scale, MathF.Abs(scale), picture.Transform.LocalScale.Z);
}
