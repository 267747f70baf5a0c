namespace Tavlox.Blocks;

/// <summary>Something that happened to a unit and that programs can react to.</summary>
public readonly record struct EventCode(int emittedFrom, int unitID, EventCodeType type)
{
    public EventCode(EventCodeType eventType, int emitFrom) : this(emitFrom, emitFrom, eventType)
    {
    }
}
