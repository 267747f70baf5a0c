namespace Tavlox.Engine;

/// <summary>The buttons of the mouse, in the order of their keys.</summary>
public enum PointerButton { Left, Right, Middle }
