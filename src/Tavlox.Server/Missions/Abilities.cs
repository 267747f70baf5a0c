namespace Tavlox.Server.Missions;

/// <summary>A mission's switches. The names are those of the game's form fields.</summary>
[Flags]
enum Abilities
{
    Jetpack = 1,
    Dash = 2,
    Melee = 4,
    Shoot = 8,
    Move = 16,
    Jump = 32,
    CenterCameraActive = 64,

    // What the editor offers the player.
    Tools = 128,
    Code = 256,
    SelectionTools = 512,
}
