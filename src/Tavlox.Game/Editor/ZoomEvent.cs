namespace Tavlox.Editor;

/// <summary>Tells of a camera's new size, and of the smallest and largest that it may take.</summary>
public delegate void ZoomEvent(float size, float smallest, float largest);
