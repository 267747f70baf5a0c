namespace Tavlox.Level;

/// <summary>The rarity of a catalogue entry.</summary>
public enum BrickQuality { COMMON, RARE, EPIC, LEGENDARY }
