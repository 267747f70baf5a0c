namespace Tavlox.Level;

/// <summary>The end of a save: what the server kept, or null when it kept nothing.</summary>
public delegate void ElementSaved(object? result, int errorCode);
