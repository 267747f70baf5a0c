/*
 * `Build` makes the canvas and hands its pieces to the component, and `OnUpdate` then decides each
 * frame which of them show. A control needs both the general conditions, such as touch or phone
 * and a level being played, and its own permission flag. The `Enable` methods only set those
 * flags, so level dialogs can release controls one at a time.
 */
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.App;

/// <summary>The on-screen controls of a level. They show on a phone, and elsewhere from a touch until the next key.</summary>
public sealed class MobileInputDisplayer : Singleton<MobileInputDisplayer>
{
    // This level's dialogs hand the controls out one by one.
    const int FirstLessonId = 9;
    const float ButtonSize = 104;
    const float Margin = 28;

    [Copied] SceneObject InputsParent = null!, directionalButtons = null!, virtualFloatingJoystick = null!;
    [Copied] SceneObject leftArrow = null!, rightArrow = null!, downBtnActifObj = null!, jumpButton = null!, fireButton = null!;
    [Copied] bool shouldEnableJoystick, shouldEnableLeftArrow, shouldEnableRightArrow, shouldEnableDownArrow;
    [Copied] bool shouldEnableFire, shouldEnableJump;

    /// <summary>
    /// Remembers that touch was the last means of input, after the finger has lifted.
    /// </summary>
    bool isTouched;

    /// <summary>
    /// The component sits on the canvas and not on "Inputs", which starts inactive and is switched
    /// by `OnUpdate`; on the layer itself it would be switched off along with it.
    /// </summary>
    public static SceneObject Build()
    {
        var controls = new MobileInputDisplayer();
        return Ui.Canvas("MobileControls", SortingLayerNames.UI, order: 1,
            Ui.Layer("Inputs",
                Ui.Row(Theme.LargeGap,
                    Pad("left", new("KHorizontal", Negative: true)).As(out controls.leftArrow),
                    Pad("right", new("KHorizontal")).As(out controls.rightArrow))
                .At(Anchor.BottomLeft, Margin, Margin).As(out controls.directionalButtons),
                TouchJoystick.Build().As(out controls.virtualFloatingJoystick),
                Ui.Row(Theme.LargeGap,
                    Pad("down", new("KVertical", Negative: true)).As(out controls.downBtnActifObj),
                    Pad("featured", new("KFire")).As(out controls.fireButton),
                    Pad("up", new("KJump")).As(out controls.jumpButton))
                .At(Anchor.BottomRight, -Margin, Margin))
            .Grouped(0.75f).Inactive().As(out controls.InputsParent))
        .With(controls);
    }

    /// <summary>
    /// Takes effect at the next update in which the controls are shown.
    /// </summary>
    public void EnableLeftArrow(bool enable) => shouldEnableLeftArrow = enable;
    public void EnableRightArrow(bool enable) => shouldEnableRightArrow = enable;
    public void EnableDownArrow(bool enable) => shouldEnableDownArrow = enable;
    public void EnableFire(bool enable) => shouldEnableFire = enable;
    public void EnableJump(bool enable) => shouldEnableJump = enable;
    public void EnableJoystick(bool enable) => shouldEnableJoystick = enable;

    protected override void OnStart()
    {
        // In level 9 the flags stay as they are, false unless a dialog has set them. Any other
        // level, or none at all, allows every control.
        if (Settings.levelData?.iD == FirstLessonId)
            return;

        shouldEnableJoystick = shouldEnableLeftArrow = shouldEnableRightArrow = shouldEnableDownArrow = true;
        shouldEnableFire = shouldEnableJump = true;
    }

    protected override void OnUpdate()
    {
        // A touch gives true, and lifting the finger keeps it true while no key goes down. A key
        // then gives false, but not while a finger is still on the screen.
        isTouched = Input.Touches.Count > 0 || (isTouched && Input.AnyKeyDown == Key.None);
        InputsParent.Active = (isTouched || MobileHelper.Instance.IsPlatformMobile()) && IsPlaying;
        // While hidden, the pieces keep their last state and are brought up to date on the first
        // visible frame.
        if (!InputsParent.Active)
            return;

        directionalButtons.Active = MobileHelper.Instance.controllerType == MobileHelper.ControllerType.BUTTONS;
        // Reads what the line before has just set, so the order matters: the joystick shows only
        // when the arrows' row does not.
        virtualFloatingJoystick.Active = !directionalButtons.Active && shouldEnableJoystick;
        // Down shows only while the player exists and is climbing a wall; with no player the
        // pattern is false.
        downBtnActifObj.Active = shouldEnableDownArrow && GameManager.Player is { Exists: true, BehaviorState.WallClimb: true };
        (leftArrow.Active, rightArrow.Active) = (shouldEnableLeftArrow, shouldEnableRightArrow);
        (jumpButton.Active, fireButton.Active) = (shouldEnableJump, shouldEnableFire);
    }

    /// <summary>
    /// Winning, pausing, editing and the tutorial state each hide the controls, even on a phone.
    /// </summary>
    static bool IsPlaying => !LevelManager.hasWon && !PopupPause.isPaused
        && LevelManager.State is not (LevelState.Edit or LevelState.Tutorial);

    /// <summary>
    /// The highlight starts inactive and is handed to the `TouchButton` along with its key. Left
    /// and right share one binding, told apart by `Negative`.
    /// </summary>
    static SceneObject Pad(string icon, BindingSlot slot) =>
        Ui.Box(Theme.Night, Theme.Round, Theme.OutlineWidth,
                Ui.Box(Theme.Sun, Theme.Round, Theme.OutlineWidth).Stretch().Inactive().As(out var highlight),
                Theme.Icon(icon, ButtonSize / 2).At(Anchor.Centre))
            .Size(ButtonSize).Named($"Touch {icon}").With(new TouchButton { key = new(slot), highlight = highlight });
}
