namespace Tavlox.Engine;

/// <summary>Consecutive edges of an outline, from the first up to but not including the end.</summary>
readonly record struct EdgeRun(int First, int End);
