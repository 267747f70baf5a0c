namespace Tavlox.Objects;

/// <summary>How a creature gets about.</summary>
enum Gait
{
    Walk,

    /// <summary>A walk that is slow and can be heard.</summary>
    Stomp,
    Hop,
    Fly,
}
