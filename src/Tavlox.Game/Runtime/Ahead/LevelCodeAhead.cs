using Tavlox.Character;

namespace Tavlox.Runtime;

/// <summary>
/// The framework's code over the game's own types that a level's build and first step run and that the precompiled
/// code leaves out, compiled on a worker at the click, beside the engine's (<see cref="PlayCodeAhead"/>), each over
/// values of its own.
/// </summary>
public static class LevelCodeAhead
{
    public static Task Compile() => Task.Run(() =>
    {
        // The hero's flags tell the animator of a changed shot, and the framework makes this comparer by reflection.
        _ = EqualityComparer<FiringState>.Default.Equals(FiringState.NotFiring, default);
    });
}
