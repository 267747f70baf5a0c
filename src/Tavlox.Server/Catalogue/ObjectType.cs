namespace Tavlox.Server.Catalogue;

/// <summary>The kind of a catalogue entry, numbered as on the wire and named as in the paths of its template.</summary>
enum ObjectType
{
    TILE = 1,
    BONUS,
    LOGIC,
    OBJECT,
    IA,
    DECO_BACK,
    DECO_FRONT,
    LESSON,
    CHECKPOINT,
    PIPE,
    TELEPORTER,
}
