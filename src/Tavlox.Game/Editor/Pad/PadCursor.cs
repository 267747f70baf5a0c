using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Editor;

/// <summary>
/// Lets a gamepad build without the mouse. The left stick or the cross glides a cursor over the level, and it settles
/// on the middle of a cell when let go; A presses what is selected, else what the cursor is over, be it a control or the
/// level; the shoulder buttons walk the bar of favourites; B puts the tool down. Moving the mouse hands back to it.
/// </summary>
public sealed class PadCursor : Component
{
    const string PictureName = "ui/cursor";
    const float PictureSide = 40;

    // Where the tip of the arrow lies in the picture, from its bottom left, as a share of its side.
    static readonly Vector2 Tip = new(0.25f, 0.94f);

    SceneObject picture = null!;
    bool wasPushed;

    static Quickbar Bar => Quickbar.Instance;

    /// <summary>The editor has the pad: no popup, dialog or panel stands over it.</summary>
    static bool Edits => ControllerSystem.GetState() == ControllerSystem.State.Edit && Dialog.Top == null
        && PopupManager.Top == null && LevelEditor.stateMachine != null;

    public static SceneObject Build()
    {
        var cursor = new PadCursor();
        return Ui.Canvas(nameof(PadCursor), SortingLayerNames.Loader, short.MaxValue,
                Ui.Image(PictureName).Size(PictureSide).Pivot(Tip).Set<Image>(image => image.BlocksPointer = false)
                    .Inactive().As(out cursor.picture))
            .With(new CanvasGroup { BlocksPointer = false }, cursor);
    }

    /// <summary>Where the stick or the cross of any pad pushes, each axis from -1 to 1.</summary>
    public static Vector2 Push()
    {
        var push = Vector2.Zero;
        foreach (var pad in Input.Pads)
        {
            if (!pad.Connected)
                continue;
            push.X = Strongest(push.X, Strongest(pad.Axis(PadAxis.LeftX), pad.Axis(PadAxis.CrossX)));
            push.Y = Strongest(push.Y, Strongest(pad.Axis(PadAxis.LeftY), pad.Axis(PadAxis.CrossY)));
        }
        return push;
    }

    static float Strongest(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;

    protected override void OnUpdate()
    {
        if (!Edits)
        {
            wasPushed = false;
            return;
        }

        var pushed = Push() != Vector2.Zero;
        if (Common.mouseState && (pushed || Input.AnyKeyDown >= Key.PadSouth))
            Common.GamepadState();
        if (!Common.mouseState)
            Drive(pushed);
        wasPushed = pushed;
    }

    void Drive(bool pushed)
    {
        // The stick takes the pad back from the bar to the cursor.
        if (pushed && OnTheBar)
            UiFocus.Selected = null;
        if (wasPushed && !pushed)
            SettleOnCell();
        if (Input.Down(Key.PadSouth) && UiFocus.SubmittedFrame != Time.Frame)
            PressControlUnderCursor();
        if (Input.Down(Key.PadLeftShoulder) || Input.Down(Key.PadRightShoulder))
            WalkTheBar(Input.Down(Key.PadRightShoulder) ? 1 : -1);
        if (Input.Down(Key.PadEast))
            StepBack();
    }

    static void SettleOnCell()
    {
        if (GameObjectUnderMouse.HoveringUI || Camera.Main is not { } camera)
            return;

        var cell = new Vector2(MathF.Floor(Common.CursorWorldPos.X) + 0.5f, MathF.Floor(Common.CursorWorldPos.Y) + 0.5f);
        Common.ControlPos = camera.WorldToScreen(cell);
    }

    // Over the level, the same press reaches the tool in hand as a click of the mouse does.
    static void PressControlUnderCursor()
    {
        if (Canvas.HitAt(Common.CursorPos)?.GetInParents<Control>() is { IsInteractable: true } control)
            control.Submit();
    }

    /// <summary>From the slot that is selected, or that holds what is being placed, to the next one round the bar.</summary>
    static void WalkTheBar(int step)
    {
        if (!Bar.Exists || Bar.slots.Length == 0)
            return;

        var slots = Bar.slots;
        var from = Array.FindIndex(slots, slot => slot.self == UiFocus.Selected || slot == Bar.selectedSlot);
        var next = from < 0 ? (step > 0 ? 0 : slots.Length - 1) : (from + step + slots.Length) % slots.Length;
        UiFocus.Selected = slots[next].self;
        UiFocus.UsesKeys = true;
    }

    static bool OnTheBar => UiFocus.Selected?.GetInParents<Quickbar>() != null;

    static void StepBack()
    {
        if (OnTheBar)
            UiFocus.Selected = null;
        else
            LevelEditor.StepBack();
    }

    // A slot pressed from the bar hands the stick back to the cursor, which now carries what it holds.
    protected override void OnLateUpdate()
    {
        if (LevelEditor.IsBuilding && OnTheBar && UiFocus.SubmittedFrame == Time.Frame)
            UiFocus.Selected = null;

        picture.Active = !Common.mouseState && Edits;
        if (picture.Active)
            picture.UiRect!.MoveToScreenPoint(Common.CursorPos);
    }
}
