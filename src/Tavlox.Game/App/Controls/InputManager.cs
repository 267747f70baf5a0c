using Tavlox.Character;
using Tavlox.Menus;

namespace Tavlox.App;

/// <summary>
/// Turns the mouse, the first finger and the navigation keys into events. Subscribers must leave before they die.
/// </summary>
public sealed class InputManager : Component
{
    public delegate void EventHandler();

    /// <summary>Silences Back and Escape, while a key is being chosen for a binding.</summary>
    public static bool IgnoreNavigationInput;

    /// <summary>Keeps Escape from falling back on Back.</summary>
    public static bool BlockBack;

    bool isLeftHeld, padPressTaken;

    /// <summary>The pointer moved.</summary>
    public static event EventHandler? Mouse;

    /// <summary>Raised in every frame between the press and the release.</summary>
    public static event EventHandler? MouseLeft, MouseRight;

    public static event EventHandler? MouseLeftDown, MouseLeftUp, MouseRightDown, MouseRightUp;
    public static event EventHandler? Escape, Back;

    public static void ClearEscape() => Escape = null;

    [OnBoot]
    public static void Reset()
    {
        Mouse = MouseLeft = MouseLeftDown = MouseLeftUp = MouseRight = MouseRightDown = MouseRightUp = Escape = Back = null;
        IgnoreNavigationInput = BlockBack = false;
    }

    protected override void OnUpdate()
    {
        if (Input.MouseDelta != default)
            Mouse?.Invoke();
        RaiseLeftButton();
        RaiseRightButton();
        if (!IgnoreNavigationInput && !UiFocus.CapturesKeys)
            RaiseNavigation();
    }

    // The mouse, a finger and a gamepad's cursor all press the same button; a gamepad's press that Submit gave to the
    // selected control is not also a press where the cursor stands.
    void RaiseLeftButton()
    {
        var wasHeld = isLeftHeld;
        if (Input.ButtonDown("EditPlace"))
            padPressTaken = UiFocus.SubmittedFrame == Time.Frame;
        isLeftHeld = Input.Held(Key.MouseLeft) || (Input.Button("EditPlace") && !padPressTaken)
            || Input.Touches is [{ Phase: not TouchPhase.Ended }, ..];
        if (isLeftHeld)
            (wasHeld ? MouseLeft : MouseLeftDown)?.Invoke();
        else if (wasHeld)
            MouseLeftUp?.Invoke();
    }

    static void RaiseRightButton()
    {
        if (Input.Down(Key.MouseRight) || Input.ButtonDown("EditCancel"))
            MouseRightDown?.Invoke();
        else if (Input.Held(Key.MouseRight) || Input.Button("EditCancel"))
            MouseRight?.Invoke();
        else if (Input.Up(Key.MouseRight) || Input.ButtonUp("EditCancel"))
            MouseRightUp?.Invoke();
    }

    static void RaiseNavigation()
    {
        if (Input.ButtonDown("Escape") || StartPausesTheGame())
            RaiseEscape();
        else if (Input.ButtonDown("Cancel") && MayGoBack(ControllerSystem.Instance))
            Back?.Invoke();
    }

    static bool MayGoBack(ControllerSystem navigation) =>
        !navigation.enLoadPlay && !(navigation.isInTutoEdit && Input.Down(Key.PadEast));

    // On a gamepad that is not playing yet, Start joins the game instead.
    static bool StartPausesTheGame()
    {
        for (var pad = 0; pad < Input.Pads.Count; pad++)
        {
            if (Input.Pads[pad].Buttons.Down(Key.PadStart) && !PlayerInputManager.HandleStartInputForSpawn(pad))
                return true;
        }

        return false;
    }

    static void RaiseEscape()
    {
        if (ControllerSystem.GetState() is ControllerSystem.State.Shop or ControllerSystem.State.ShopChest)
            ClearEscape();

        if (Escape != null)
            Escape();
        else if (!BlockBack)
            Back?.Invoke();
    }
}
