/*
 * Assembles the code editor and keeps the open object's widgets and stored records in step. Build
 * makes the whole tree, fills the fields and sets Instance, so it comes before any other call.
 * Open sets Target and hands over to ShowProgram, which has the object's BlockManager make its
 * zones when there are none and puts them in the viewport. Edits come back through CommitChange,
 * which turns widgets into records and then tells the palette and the inspector. Close ends
 * pending edits before it clears Target, on which all of this depends.
 */
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Blocks;

/// <summary>The code editor as one piece: the palette on the left, and the open object's program on the right.</summary>
public sealed class CodePanel : Component
{
    SceneObject emptyBlocsObject = null!;
    CodeLockSwitcher lockSwitch = null!;
    BlocklimiterMng limits = null!;

    public ContentFonction Palette = null!;
    public CodeManager Viewport = null!;
    public BlockHelpPanel Help = null!;
    public PopupVariableSettings VariableSettings = null!;
    public LandingSparks Sparks = null!;
    public SceneObject DragLayer = null!, Dock = null!, Categories = null!;

    public static CodePanel? Instance { get => field.OrNull(); private set; }

    /// <summary>The object whose code is open.</summary>
    public LevelObjectInstance? Target { get; private set; }

    /// <summary>The area of the open object's own blocks; null while there is nothing to edit.</summary>
    public SlotConstruction? OpenZone => Manager?.next.OrNull()?.Get<SlotConstruction>();

    /// <summary>
    /// Looked up from Target on each read, so it follows Open and Close without being kept in step;
    /// null when there is no target or the target has no BlockManager.
    /// </summary>
    BlockManager? Manager => Target?.Get<BlockManager>();

    /// <summary>Makes the panel, which covers its parent.</summary>
    public static SceneObject Build()
    {
        var panel = Instance = new CodePanel();
        panel.Palette = ContentFonction.Build(out panel.Categories, out panel.Dock, out var tagLabels);
        // The receiver is evaluated before the arguments of Containing, so panel.Viewport is
        // already filled when CodeLockSwitcher.Build takes it. Moving the As call after Containing
        // would pass null.
        var code = CodeManager.Build(out var zoom).As(out panel.Viewport).Containing(
            EmptyHint().As(out panel.emptyBlocsObject),
            CodeLockSwitcher.Build(panel.Viewport).At(Anchor.TopRight, -16, -8).As(out panel.lockSwitch));
        // Has to precede the tree below, because the lock button takes panel.limits.Toggle as a
        // delegate, which needs the instance at that moment.
        var cards = Ui.Layer("Cards",
            BlockHelpPanel.Build().As(out panel.Help),
            PopupVariableSettings.Build().As(out panel.VariableSettings),
            BlocklimiterMng.Build().As(out panel.limits));

        // The overlay is drawn with the panel but does not block the pointer, so the carried piece
        // and the sparks leave the blocks beneath them within reach. The panel itself is attached
        // last, to the root layer.
        return Ui.Layer("CodePanel",
                Ui.Column(Theme.Gap,
                    panel.Categories,
                    Ui.Row(8,
                            panel.Dock,
                            Ui.Column(Theme.SmallGap,
                                Ui.Node("Code", code, cards).Grow(),
                                Ui.Row(Theme.SmallGap,
                                    Ui.Node("TagStrip", tagLabels.At(Anchor.Left)).Height(28).Clipped().Grow(),
                                    Theme.FlatButton("lock", panel.limits.Toggle, 32).Named("code_limits")
                                        .Shown(Settings.state == Settings.State.God),
                                    zoom)).Grow())
                        .Set<RowLayout>(row => row.FillAcross = true).Grow()).Stretch(),
                Ui.Layer("Overlay",
                        Ui.Layer("Sparks").With<LandingSparks>().As(out panel.Sparks),
                        BlockHoverHelp.Build(),
                        BlockPieces.Piece("Carried").As(out panel.DragLayer))
                    .With(new CanvasGroup { BlocksPointer = false }))
            .With(panel);
    }

    public void Open(LevelObjectInstance target)
    {
        // Comes before Target changes, so that a drag still under way is undone while the previous
        // object is the open one.
        BlockDrag.Current?.resetToStartPosition();
        Target = target;
        Palette.OnInspectorOpen(target);
        Viewport.ResetInspectorViewPortZoom();
        lockSwitch.ShowLocked(false);
        ShowProgram();
    }

    /// <summary>Finishes whatever edit is under way. The object already has all the others.</summary>
    public void Close()
    {
        // These steps run while Target is still set: CommitChange reaches the records through it,
        // and would return without saving if an edit ended after it was cleared.
        BlockDrag.Current?.resetToStartPosition();
        GetAllInChildren<InputField>().ForEach(field => field.EndEdit());
        VariableSettings.Close();
        Help.ClosePanel();
        Sparks.Stop();
        Target = null;
    }

    /// <summary>Called after every edit, so that the object's records are never behind its widgets.</summary>
    public void CommitChange()
    {
        // Also turns away a manager without widgets, such as one whose program was too large to
        // show. Its records then stay as they are, and nobody is told of a change.
        if (Manager is not { isFirstCodeOpen: false } manager)
            return;

        // The records are rewritten before the notifications, so that whoever reads the program in
        // response finds the new one.
        manager.ReadBlockInstance();
        Palette.notifyCodeHasChanged();
        InspectorLink.OnProgramChanged(Target!);
        Viewport.FitToCode();
    }

    /// <summary>Shows the open object's widgets, which are built from its records if it has none yet.</summary>
    internal void ShowProgram()
    {
        if (Target is null)
            return;

        Settings.levelData.unitCodeManager.hideBlocsOfReference(Target);
        // Zones are built only while there are none; later openings reuse them. After a refusal
        // nothing has been made, so OpenZone is null, the viewport is given nothing to show, and
        // the next call tries again.
        if (Manager is { isFirstCodeOpen: true } manager
            && !manager.BuildCodeZones(Viewport.CustomContent, Viewport.LockedContent))
            InspectorLink.Tell("code_too_long");

        Viewport.Show(OpenZone, Manager?.nextLocked?.Get<SlotConstruction>());
        // A missing locked zone gives a null count, and null > 0 is false, so the switcher appears
        // only when there is at least one locked chain.
        lockSwitch.SceneObject.Active = Manager?.nextLocked?.Children.Count > 0;
        Viewport.FitToCode();
    }

    internal void OnDragBegun(BlockDrag drag)
    {
        // Brings the player's own zone to the front before the drop targets are shown.
        lockSwitch.ShowLocked(false);
        Palette.ShowDropTargets(drag);
        InspectorLink.OnDragBegun(drag.Block);
    }

    internal void OnDragEnded()
    {
        Palette.ShowDropTargets(null);
        Viewport.FitToCode();
    }

    protected override void OnLateUpdate()
    {
        BlockDrag.Current?.RefreshTarget();
        // The pattern fails on a null zone, so the hint stays hidden when nothing can be edited.
        // It shows for an existing zone without blocks, and only while the locked side is not in
        // view.
        emptyBlocsObject.Active = OpenZone is { IsEmpty: true } && !lockSwitch.isLocked;
    }

    /// <summary>Lets go of the last edit screen's panel.</summary>
    [OnBoot]
    public static void Forget() => Instance = null;

    static SceneObject EmptyHint() =>
        Ui.Column(Theme.SmallGap,
                Ui.Image("blocks/shapes:hint").Size(150, 125),
                Theme.Body("code_empty").Muted().Centred().Width(300))
            .Centred().At(Anchor.Centre).Named("EmptyHint");
}
