using System.Data.Common;
using Tavlox.Server.Seeding;
using Tavlox.Server.Storage;

namespace Tavlox.Server;

/// <summary>What an operator is told, in one line, of a server that could not start.</summary>
static class StartFailure
{
    /// <summary>The line for a failure of the data folder, the database, the content or the settings; null for a fault.</summary>
    public static string? Describe(Exception failure, string dataFolder) => failure switch
    {
        _ when DiskFull.Cause(failure) is { } disk => $"The disk has no room for the database in {dataFolder}: {disk.Message}",
        ContentException or DbException or IOException or UnauthorizedAccessException or ArgumentException => failure.Message,
        _ => null,
    };
}
