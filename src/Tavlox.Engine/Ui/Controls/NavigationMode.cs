namespace Tavlox.Engine;

/// <summary>How the selection leaves and reaches a control.</summary>
public enum NavigationMode
{
    /// <summary>Along its links where it has them, otherwise to the nearest control in that direction.</summary>
    Automatic,

    /// <summary>Along its links only.</summary>
    Explicit,

    /// <summary>Keys and gamepads pass it by.</summary>
    None,
}
