namespace Tavlox.Menus;

/// <summary>How a popup comes and goes.</summary>
public enum PopinAnimType { CLASSIC, SCALE, FROM_BOTTOM }
