namespace Tavlox.Blocks;

/// <summary>What happened to a unit. An event head stores its choice as this number minus one.</summary>
public enum EventCodeType
{
    NO_EVENT = 0,
    DEATH = 1,
    JUMP = 2,
    HURT = 3,
    ATTACK = 4,
}
