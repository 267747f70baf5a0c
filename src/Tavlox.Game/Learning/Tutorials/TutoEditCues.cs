using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// Shows the edit tutorial's palette steps on the edit screen. The screen is dimmed and the control to press next is
/// lifted above it, with a bubble that says what to do and an arrow on it; a gamepad has that copy selected, so A presses
/// it. Once the player holds what the step asks for, the screen is left clear for placing it, and the bubble only says
/// where to put it. The cue is worked out afresh each frame from the step and the palette, so that it follows the player.
/// </summary>
public sealed class TutoEditCues : Component
{
    const int FirstStep = 3, LastStep = 10, GroundStep = 4, PublishStep = 11;

    // Pixels of the design.
    const float Width = 360, Height = 124, ArrowSide = 60, Gap = 4, ArrowInset = 64, BelowBars = 100, Edge = 12;
    const float BobPixels = 5, BobsPerSecond = 1.5f;
    const int OverlayOrder = 20, BubbleOrder = 22;

    static readonly Color Veil = Theme.Deep.WithAlpha(0.7f);

    enum Side { None, Right, Above, Below }

    readonly record struct Cue(string Term, SceneObject? Target, bool Dims, Side Side);

    TutoStepItem? overlay;
    Cue? shown;

    /// <summary>The overlay that the steps are shown on, once one has been.</summary>
    public TutoStepItem? Overlay => overlay.OrNull();

    static TutoEditManager Tutorial => TutoEditManager.Instance;
    static GuiEditManager Hud => GuiEditManager.Instance;

    /// <summary>Starts showing the steps on the edit screen, once.</summary>
    public static void Begin()
    {
        if (GuiEditManager.Instance.Exists)
            Hud.ui.SceneObject.GetOrAdd<TutoEditCues>();
    }

    static bool Over => !Tutorial.tutoEditActivated || Tutorial.editTutoStep > PublishStep;

    protected override void OnUpdate()
    {
        if (Over)
        {
            overlay.OrNull()?.Abort();
            (overlay, shown) = (null, null);
            Destroy();
            return;
        }

        Tutorial.FollowBridge();
        var cue = Current();
        if (cue != shown)
            Show(cue);
    }

    // Placed after the layout, so that the copy and the bubble stand where the control stands in this frame.
    protected override void OnLateUpdate()
    {
        if (shown is { } cue && overlay.Exists)
            Follow(cue, overlay!);
    }

    /// <summary>What the player is to do now, or nothing while the editor is not theirs to use.</summary>
    static Cue? Current()
    {
        var step = Tutorial.editTutoStep;
        if (step < FirstStep || LevelManager.State != LevelState.Edit || Hud.isInScreenshot
            || PopupPause.isPaused || PopupManager.Top != null || Dialog.Top != null
            || Tutorial.popUpEditDesc is { ActiveInTree: true })
            return null;

        if (step == PublishStep)
            return PublishCue();
        if (HoldsAwaited(step))
            return new(step == GroundStep ? "TutoEdit_PaintGround" : "TutoEdit_PutItDown", null, Dims: false, Side.None);

        var palette = Hud.Palette;
        if (!palette.IsOpen)
        {
            // Whatever is in hand can still be placed while the way to the palette is shown.
            var opener = Hud.ui.SceneObject.FindDescendant("EditorObjects");
            return new("TutoEdit_OpenPalette", opener, Dims: !LevelEditor.IsBuilding, Side.Above);
        }

        var (term, section, entry) = Asked(step);
        var thumbnail = entry is null ? null : palette.Thumbnails.FirstOrDefault(entry)?.SceneObject;
        // A thumbnail of a section that is filtered out is reached through its tab.
        var target = thumbnail is { ActiveInTree: true } ? thumbnail : palette.SceneObject.FindDescendant(section + "Btn");
        return new(term, target, Dims: true, Side.Right);
    }

    // Once the test has been offered, the way on is Publish for a level beaten as it stands, and Play to beat it first.
    static Cue PublishCue() => LevelEditor.BeatenAsItStands
        ? new("TutoEdit_Publish", Hud.btnPublish, Dims: true, Side.Below)
        : new("TutoEdit_TestLevel", Hud.btnGoToPlay, Dims: true, Side.Below);

    // The bubble's words, the palette's section, and the thumbnail to press, if the step asks for one.
    static (string Term, PaletteSection Section, Func<ThumbnailData, bool>? Entry) Asked(int step) => step switch
    {
        3 => ("TutoEdit_OpenGround", PaletteSection.TILE, null),
        GroundStep => ("TutoEdit_PickGround", PaletteSection.TILE, thumbnail => thumbnail.Entry.type == BrickType.TILE),
        5 => ("TutoEdit_OpenObjects", PaletteSection.BONUS, null),
        6 => ("TutoEdit_PickPlatform", PaletteSection.BONUS, Awaits(step)),
        7 => ("TutoEdit_PickSpikes", PaletteSection.BONUS, Awaits(step)),
        8 => ("TutoEdit_OpenEnemies", PaletteSection.IA, null),
        9 => ("TutoEdit_PickBlob", PaletteSection.IA, Awaits(step)),
        _ => ("TutoEdit_PickBat", PaletteSection.IA, Awaits(step)),
    };

    static Func<ThumbnailData, bool> Awaits(int step) =>
        thumbnail => thumbnail.Entry.idBrickParent == EditorLessons.AwaitedObject(step);

    static bool HoldsAwaited(int step)
    {
        if (!LevelEditor.IsBuilding || LevelEditor.LevelObjectInstance?.levelObject is not { } held)
            return false;
        return step == GroundStep ? held.type == BrickType.TILE : held.idBrickParent == EditorLessons.AwaitedObject(step);
    }

    void Show(Cue? cue)
    {
        shown = cue;
        var item = overlay.OrNull();
        if (cue is not { } next)
        {
            item?.EndStep();
            item?.SceneObject.Active = false;
            return;
        }

        item ??= overlay = Create();
        var bubble = new BubbleTuto
        {
            text = Localisation.Translate(next.Term), width = Width, height = Height, hasArrow = next.Side != Side.None,
            arrowSize = new Vector2(ArrowSide, ArrowSide), arrowRot = next.Side switch { Side.Right => 90, Side.Below => 0, _ => 180 },
            // Only its side counts here, for the way the guide faces; the arrow is placed on the control each frame.
            arrowPos = next.Side == Side.Right ? new Vector3(-Width, 0, 0) : Vector3.Zero,
        };
        item.EndStep();
        item.ShowStep(new TutoStepData { highlightTarget = next.Dims ? next.Target : null, bubbleList = [bubble] }, null);
        // Left clear, the screen takes every press but those on the bubble.
        item.bgBtn.SceneObject.Active = next.Dims;
        item.bgBtn.Require<Image>().Color = Veil;
        item.quitBtn.SceneObject.Active = next.Dims;
        var canvas = item.Bubble(0).SceneObject.Require<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, SortingLayerNames.ContextualMenu, BubbleOrder);
        if (next.Dims && item.Lifted is { } copy)
            UiFocus.Selected = copy;
    }

    TutoStepItem Create()
    {
        var item = TutoStepItem.Create(SceneObject);
        var canvas = item.SceneObject.Require<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, SortingLayerNames.ContextualMenu, OverlayOrder);
        item.quitBtn.Action = Tutorial.AskQuitTuto;
        item.KeepClearOf = () => Hud.TopRightCorner;
        return item;
    }

    // The bubble stands beside the control, or above it, with the arrow bobbing between them; without a control, under
    // the bars at the top, out of the way of the level.
    static void Follow(Cue cue, TutoStepItem item)
    {
        var bubble = item.Bubble(0);
        var (frame, arrow, area) = (bubble.panel.SceneObject.UiRect!, bubble.arrow.SceneObject.UiRect!, item.bubbleContainer.UiRect!);
        var bounds = area.Rect;
        if (cue.Target?.UiRect is not { } target || !cue.Target.ActiveInTree || cue.Side == Side.None)
        {
            frame.AnchoredPosition = new Vector2(0, bounds.Height / 2 - BelowBars - Height / 2);
            return;
        }

        if (target.SceneObject.GetInParents<ScrollView>() is { } scroll)
            scroll.Offset = scroll.OffsetShowing(target);
        var spot = target.RectIn(area);
        var bob = BobPixels * MathF.Sin(Time.UnscaledNow * BobsPerSecond * MathF.Tau);
        Vector2 centre, tip;
        if (cue.Side == Side.Right)
        {
            tip = new Vector2(spot.Right + Gap + ArrowSide / 2 + bob, spot.Center.Y);
            centre = new Vector2(spot.Right + Gap + ArrowSide + Width / 2, spot.Center.Y);
        }
        else if (cue.Side == Side.Below)
        {
            // The bar above stands at the screen's right, so the bubble reaches back to the left.
            tip = new Vector2(spot.Center.X, spot.Bottom - Gap - ArrowSide / 2 - bob);
            centre = new Vector2(spot.Center.X + ArrowInset - Width / 2, spot.Bottom - Gap - ArrowSide - Height / 2);
            Hud.Badge.KeepClearOf(arrow.ScreenRect);
        }
        else
        {
            tip = new Vector2(spot.Center.X, spot.Top + Gap + ArrowSide / 2 + bob);
            centre = new Vector2(spot.Center.X - ArrowInset + Width / 2, spot.Top + Gap + ArrowSide + Height / 2);
        }

        centre.X = Maths.Clamp(centre.X, bounds.Left + Edge + Width / 2, bounds.Right - Edge - Width / 2);
        centre.Y = Maths.Clamp(centre.Y, bounds.Bottom + Edge + Height / 2, bounds.Top - BelowBars - Height / 2);
        frame.AnchoredPosition = centre - bounds.Center;
        arrow.AnchoredPosition = tip - centre;
        if (cue.Dims && UiFocus.Selected is null && item.Lifted is { } copy)
            UiFocus.Selected = copy;
    }
}
