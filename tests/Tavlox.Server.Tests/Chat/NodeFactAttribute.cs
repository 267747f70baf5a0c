namespace Tavlox.Server.Tests.Chat;

/// <summary>
/// A test that drives the server with Node and the reference client, which `.ci/run` installs. Without them it is skipped
/// on a developer's machine, and fails in CI.
/// </summary>
sealed class NodeFactAttribute : FactAttribute
{
    public NodeFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !NodeScript.IsInstalled)
            Skip = "Node and the conformance script's packages are not installed: run npm install in " + NodeScript.Folder;
    }
}
