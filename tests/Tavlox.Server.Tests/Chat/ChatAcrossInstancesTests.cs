using System.Text.Json.Nodes;

namespace Tavlox.Server.Tests.Chat;

public sealed class ChatAcrossInstancesTests : ServerTest
{
    [PostgresFact]
    public void Players_on_two_instances_of_one_database_hear_each_other_and_whisper()
    {
        var (ann, bob) = (SignUp("ann"), SignUp("bob"));
        using var other = GameServer.Start(Options);
        using var annSocket = RawSocket.Join(Server.Address, ann.Token);
        using var bobSocket = RawSocket.Join(other.Address, bob.Token);

        annSocket.Emit("general", new { content = "hello over there" });
        Assert.Equal(("hello over there", ann.Id), Said(bobSocket.Next("general")));
        bobSocket.Emit("direct_message", new { to = ann.Id, content = "psst" });
        Assert.Equal(("psst", bob.Id), Said(annSocket.Next("direct_message")));

        annSocket.Emit("ask_clients_info");
        var roster = annSocket.Next("get_clients_info").AsArray().Select(player => (string)player!["userId"]!);
        Assert.Equal(new[] { ann.Id, bob.Id }.Order(), roster.Order());
    }

    static (string Content, string From) Said(JsonNode message) => ((string)message["content"]!, (string)message["userId"]!);
}
