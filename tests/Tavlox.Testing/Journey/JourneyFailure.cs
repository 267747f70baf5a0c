namespace Tavlox.Testing;

/// <summary>The game did not do what a journey counted on.</summary>
public sealed class JourneyFailure(string message) : Exception(message);
