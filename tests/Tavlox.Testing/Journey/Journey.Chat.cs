using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tavlox.Testing;

// The chat travels over real sockets, so waiting for it takes some real time as well as frames.
public sealed partial class Journey
{
    static readonly TimeSpan ChatPatience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Signs a player up on the journey's server, or in, and gives their token and id. A new account has been through its
    /// first road already, unless <paramref name="firstRoad"/> keeps that road ahead of it.
    /// </summary>
    public (string Token, string Id) SignUp(string name, bool firstRoad = false)
    {
        Form account = new() { { "Language", "en" }, { "UserName", name }, { "Email", EmailOf(name) }, { "Password", Password } };
        foreach (var call in new[] { "register", "loginEmail" })
        {
            var request = new HttpRequest(HttpMethod.Post, new Uri(ServerAddress, $"api/ApiUsers/{call}")) { Form = account };
            var token = Json.ParseOrMissing(TestNetwork.Transfer(request).Answer?.Text)["AccessToken"]["token"];
            if (token.Text("id") is not { } id)
                continue;

            var playerId = token.Text("userId")!;
            if (call == "register" && !firstRoad)
                EndFirstRoad(playerId);
            return (id, playerId);
        }
        throw new JourneyFailure($"The server neither signs {name} up nor in.");
    }

    /// <summary>Gives the player as many chat warnings on the server; a hundred bar them from the chat.</summary>
    public Journey GiveChatWarnings(string playerId, int warnings)
    {
        ChangeOnServer(db => db.Players.Find(playerId)!.ChatWarnings = warnings);
        return this;
    }

    /// <summary>Steps frames, a few milliseconds apart, until the condition holds.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The chat's sockets and threads take real time, which no frame of the game's clock measures.")]
    public Journey WaitForChat(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > ChatPatience)
                throw Failure($"Waited {ChatPatience.TotalSeconds} s in vain for {what}.");
            Step();
            Thread.Sleep(5);
        }
        return this;
    }
}
