using Tavlox.Testing;

namespace Tavlox.Server.Tests.Chat;

/// <summary>A test that drives the server with Node and the reference client, which `.ci/run` installs.</summary>
sealed class NodeFactAttribute() : NeedsFactAttribute(NodeScript.Need);
