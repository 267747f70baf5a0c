/*
 * Takes the stored choice of controls on creation, and passes that and each later change through
 * Choose, which sets the field and the preference together. The platform answers come from the
 * operating system.
 */
namespace Tavlox.Core;

/// <summary>Whether the game runs on a phone, and which on-screen controls the player prefers there.</summary>
public sealed class MobileHelper : Singleton<MobileHelper>
{
    public enum ControllerType { BUTTONS, JOYSTICK }

    const string ChoiceKey = "MobileControllerType";
    const string Buttons = "Button";

    public ControllerType controllerType;
    public bool _isAndroid = OperatingSystem.IsAndroid();
    readonly bool _isIOS = OperatingSystem.IsIOS();

    public bool IsPlatformMobile() => _isAndroid || _isIOS;
    public bool IsPlatformAndroid() => _isAndroid;
    public bool IsPlatformIOS() => _isIOS;

    public void SetControlsToButtons() => Choose(Buttons);
    public void SetControlsToJoystick() => Choose("Joystick");

    protected override void OnCreate()
    {
        base.OnCreate();
        // With nothing stored the default "Button" is chosen, and Choose writes it back at once.
        Choose(Prefs.GetString(ChoiceKey, Buttons));
    }

    void Choose(string choice)
    {
        // Any text but "Button", compared exactly, selects the joystick.
        controllerType = choice == Buttons ? ControllerType.BUTTONS : ControllerType.JOYSTICK;
        Prefs.SetString(ChoiceKey, choice);
    }
}
