/*
 * Starts a second server on the same Options, and so on the same database, and checks that chat
 * crosses between the two. The first test talks through sockets, one player on each server; the
 * second goes straight to the relays beneath them.
 */
using System.Text.Json.Nodes;
using Tavlox.Server.Chat;

namespace Tavlox.Server.Tests.Chat;

public sealed class ChatAcrossInstancesTests : ServerTest
{
    [PostgresFact]
    public async Task Players_on_two_instances_of_one_database_hear_each_other_and_whisper()
    {
        var (ann, bob) = (SignUp("ann"), SignUp("bob"));
        using var other = GameServer.Start(Options);
        using var annSocket = await RawSocket.JoinAsync(Server.Address, ann.Token);
        using var bobSocket = await RawSocket.JoinAsync(other.Address, bob.Token);

        await annSocket.EmitAsync("general", new { content = "hello over there" });
        Assert.Equal(("hello over there", ann.Id), Said(await bobSocket.NextAsync("general")));
        await bobSocket.EmitAsync("direct_message", new { to = ann.Id, content = "psst" });
        Assert.Equal(("psst", bob.Id), Said(await annSocket.NextAsync("direct_message")));

        await annSocket.EmitAsync("ask_clients_info");
        // Ann asks her own server, so bob's name shows that the list covers both instances. Both
        // sides are sorted because the order of players doesn't matter here.
        var roster = (await annSocket.NextAsync("get_clients_info")).AsArray().Select(player => (string)player!["userId"]!);
        Assert.Equal(new[] { ann.Id, bob.Id }.Order(), roster.Order());
    }

    // A fleet brings a server up beside the others while they talk: what they say once it has started must reach it.
    [PostgresFact]
    public async Task A_new_instance_hears_the_others_from_the_moment_it_has_started()
    {
        var talking = Server.Backend.ChatRelay;
        // Without this option, the rest of the test could run inside the relay's own callback, on
        // the thread that delivers the note.
        var heard = new TaskCompletionSource<ChatNote>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var other = GameServer.Start(Options);
        other.Backend.ChatRelay.Listen(note => heard.TrySetResult(note));

        // Published with no pause after the start: a relay that began listening late would miss
        // this note, and the wait below would time out.
        talking.Publish(new ChatNote(ChatNoteKind.General, "elsewhere", "1", "ann", Content: "just in time"));

        Assert.Equal("just in time", (await heard.Task.WaitAsync(TimeSpan.FromSeconds(20))).Content);
    }

    static (string Content, string From) Said(JsonNode message) => ((string)message["content"]!, (string)message["userId"]!);
}
