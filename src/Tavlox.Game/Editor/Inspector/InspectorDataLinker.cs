/*
 * Builds the inspector, fills it for one object, and saves that object's program. Build makes the
 * hidden panel once with its controls; Open points placed at an object and fills the values and
 * the code panel from it; Close ends the edits, hides the panel and saves. SaveProgram may also be
 * called while the panel is open, and acts only if the code has changed.
 */
using Tavlox.Api;
using Tavlox.Blocks;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Editor;

/// <summary>The object inspector: the object's name and values above its code panel.</summary>
public sealed partial class InspectorDataLinker : Component
{
    const float Width = 730, SlideSeconds = 0.2f;

    /// <summary>Pixels of the design across the row of values, whose first value stands at its left end.</summary>
    public const float ValuesWidth = Width - 2 * Theme.Gap;

    public SceneObject values = null!, insp_closeBtn = null!;
    public CodePanel code = null!;

    Image portrait = null!;
    Label nameObject = null!;
    /// <summary>
    /// Null until the first Open, and kept after Close hides the panel, since SaveProgram still
    /// needs it then.
    /// </summary>
    LevelObjectInstance placed = null!;

    public static SceneObject Build()
    {
        // Made before the tree, so that the out arguments can fill its fields while the tree is
        // built; With attaches it at the end.
        var inspector = new InspectorDataLinker();
        const float margin = GuiEditManager.Margin;
        return Ui.Column(8,
                Ui.Row(Theme.Gap,
                    Ui.Stack(Ui.Image((Sprite?)null).Size(36).As(out inspector.portrait)).Size(48)
                        .Surface(Theme.Sky, Theme.Round, Theme.OutlineWidth),
                    Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().Grow().Named("Name").As(out inspector.nameObject),
                    Theme.IconButton("close", LevelEditor.InspectorClose, 46).Audible().Named("InspectClose")
                        .As(out inspector.insp_closeBtn)),
                inspector.ValueRows().As(out inspector.values),
                Ui.Node("Code", CodePanel.Build()).Grow().As(out inspector.code))
            .Padded(Theme.Gap).Raised(Theme.Night, Theme.PanelRadius).Anchors(Anchor.BottomRight, Anchor.TopRight, Anchor.Right)
            .Set<UiRect>(rect => rect.SetOffsets(new Vector2(-Width - margin, margin), new Vector2(-margin, -margin)))
            .Named("Inspector").Grouped().With(inspector).Inactive();
    }

    public void Open(LevelObjectInstance inspected)
    {
        // Comes first, because ShowValues and the callbacks of the controls read it.
        placed = inspected;
        (portrait.Sprite, nameObject.Text) = (placed.levelObject.thumbnail, placed.levelObject.DisplayName);
        SceneObject.Active = true;
        ShowValues();
        ShowRowsFor(placed);
        code.Open(placed);

        var group = Require<CanvasGroup>();
        Tween.Value(this, 0, 1, SlideSeconds, alpha => group.Alpha = alpha);
    }

    /// <summary>Finishes the edits under way, and saves the program if it has changed.</summary>
    public void Close()
    {
        // Typing ends first, so that a health still in the field reaches the object through
        // TypeHealth.
        health.EndEdit();
        code.Close();
        SceneObject.Active = false;
        SaveProgram();
        if (LevelEditor.objectWasReprogramed && Settings.state == Settings.State.Edit)
            AchievementManager.Instance.IncrementCounter(CONDITIONS.reprogramObjects, 1);
    }

    public void SaveProgram()
    {
        if (!code.Palette.hasCodeChangedSinceLastInspectorOpen())
            return;

        // Cleared at each save, so the check above covers the edits since then, and a second call
        // without new edits sends nothing.
        code.Palette.resetChangeInCode();
        placed.SendProgram();
        GuiEditManager.Instance.ShowLevelChanged();
    }
}
