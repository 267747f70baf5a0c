namespace Tavlox.Level;

/// <summary>A group of blocks that a catalogue entry offers to the programs of its objects.</summary>
public enum BlockTag { Basic, Move, Fly, Armed, Bump, Logic, Test, Wizard, Gravity, Door, Powerup, Camera }
