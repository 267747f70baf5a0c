namespace Tavlox.Menus;

/// <summary>The kinds of popup that have a template of their own.</summary>
public enum PopupType { INFO, ERROR, INPUT, CHOICE }
