namespace Tavlox.Level;

/// <summary>The kind of a catalogue entry. The numbers are the server's, and the names are part of template paths.</summary>
public enum BrickType
{
    NONE, TILE, BONUS, LOGIC, OBJECT, IA, DECO_BACK, DECO_FRONT, LESSON, CHECKPOINT, PIPE, TELEPORTER, CUSTOM,
}
