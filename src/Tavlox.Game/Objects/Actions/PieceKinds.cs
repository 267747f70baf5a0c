using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>What a search around an object can leave out.</summary>
[Flags]
enum PieceKinds
{
    Characters = 1,
    Enemies = 2,
    Objects = 4,
    Terrain = 8,
}
