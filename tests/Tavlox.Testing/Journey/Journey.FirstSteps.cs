namespace Tavlox.Testing;

// A new player's first road: the group of the first test decides it, and the server keeps each tutorial's step.
public sealed partial class Journey
{
    /// <summary>A new account of that group of the first test, launched and left where its first road takes it.</summary>
    public static Journey NewPlayer(int group, string name = "Alice")
    {
        var game = Launch();
        var (token, id) = game.SignUp(name, firstRoad: true);
        game.PlayerId = id;
        game.SetFirstStepsGroup(id, group);
        StoredToken.Keep(token);
        return game;
    }

    /// <summary>The server's id of the player that <see cref="NewPlayer"/> signed up.</summary>
    public string PlayerId { get; private set; } = "";

    /// <summary>The player's step in each tutorial as the server holds it: creation, adventure and edit, shop, first flow.</summary>
    public (int Creation, int Adventure, int Shop, int FastPublish) TutorialSteps()
    {
        using var lease = server.Backend.Database.WriteAsync().GetAwaiter().GetResult();
        var player = lease.Db.Players.Find(PlayerId)!;
        return (player.EditTutorialStep, player.AdventureTutorialStep, player.ShopTutorialStep, player.FastPublishStep);
    }

    void SetFirstStepsGroup(string playerId, int group) => ChangePlayer(playerId, player => player.AbTestingNumber = (100 + group) * 100 + 10);

    void EndFirstRoad(string playerId) => ChangePlayer(playerId, player =>
        (player.EditTutorialStep, player.AdventureTutorialStep, player.ShopTutorialStep, player.FastPublishStep) = (-1, -1, -1, -1));

    void ChangePlayer(string playerId, Action<Tavlox.Server.Accounts.Player> change)
    {
        using var lease = server.Backend.Database.WriteAsync().GetAwaiter().GetResult();
        change(lease.Db.Players.Find(playerId)!);
        lease.Commit();
    }
}
