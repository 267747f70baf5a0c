namespace Tavlox.Engine;

/// <summary>How a control looks at the moment. Focus is shown apart, as a ring.</summary>
public enum ControlState { Normal, Hovered, Pressed, Disabled }
