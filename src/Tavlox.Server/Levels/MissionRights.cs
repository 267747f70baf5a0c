namespace Tavlox.Server.Levels;

/// <summary>What a mission lets the player do with an element. The names are those of the game's form fields.</summary>
[Flags]
enum MissionRights
{
    Ghost = 1,
    WasPlaceByLD = 2,
    CanMove = 4,
    CanRotate = 8,
    CanFlip = 16,
    CanProgram = 32,
    CanDelete = 64,
    CanClone = 128,
    CanSetLayer = 256,
}
