using Tavlox.Core;

namespace Tavlox.Character;

/// <summary>Controls that can be taken from the players.</summary>
[Flags]
public enum InGameControlBan
{
    Fire = 1,
    MoveUp = 2,
    MoveDown = 4,
    MoveLeft = 8,
    MoveRight = 16,
    Jump = 32,
    Melee = 64,
}
