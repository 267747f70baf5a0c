using System.Diagnostics;
using Microsoft.EntityFrameworkCore;

namespace Tavlox.Server.Tests;

public sealed class DurabilityTests : ServerTest
{
    [Fact]
    public void An_answered_save_survives_the_server_being_killed()
    {
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", DataFolder];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        int level;
        try
        {
            var address = new Uri(process.StandardOutput.ReadLine()!.Split(' ')[^1]);
            var signUp = new { UserName = "ann", Email = "ann@example.com", Password };
            var token = new Client(() => address).Post("ApiUsers/register", signUp).Text("AccessToken.token.id");
            var ann = new Client(() => address, token);
            level = ann.NewLevel();
            ann.SaveGround(level, 1).Accepted();
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        Assert.Single(SignedIn(LogIn("ann")).Load(level).Items("ApiLevelData.ApiGroundPolygons"));
    }

    [Fact]
    public void The_migrations_describe_the_tables() => Arrange(db => Assert.False(db.Database.HasPendingModelChanges()));
}
