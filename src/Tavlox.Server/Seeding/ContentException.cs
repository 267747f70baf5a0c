namespace Tavlox.Server.Seeding;

/// <summary>A mistake in a content file. The message says where.</summary>
public sealed class ContentException(string message) : Exception(message);
