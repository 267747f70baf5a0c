namespace Tavlox.Server.Seeding;

/// <summary>The ids of the objects ("@name") and variables ("$name") that a program may mention.</summary>
sealed record ProgramNames(Dictionary<string, int> Objects, Dictionary<string, int> Variables)
{
    public static readonly ProgramNames None = new([], []);
}
