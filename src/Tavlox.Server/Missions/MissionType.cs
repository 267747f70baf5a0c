namespace Tavlox.Server.Missions;

/// <summary>What a mission teaches, numbered as on the wire.</summary>
enum MissionType
{
    Build = 1,
    Code,
    TowerDefense,
}
