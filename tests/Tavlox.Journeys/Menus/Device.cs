namespace Tavlox.Journeys;

/// <summary>The one thing that a player has in their hands.</summary>
public enum Device { Mouse, Keyboard, Gamepad }
