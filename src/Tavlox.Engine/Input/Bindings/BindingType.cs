namespace Tavlox.Engine;

/// <summary>The numbers are stored in the bindings file.</summary>
public enum BindingType
{
    KeyPress = 0,
    MouseAxis = 1,
    GamepadAxis = 2,
}
