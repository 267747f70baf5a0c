using Tavlox.App;
using Tavlox.Core;

namespace Tavlox.Game.Tests;

public sealed class SharingTests : IDisposable
{
    readonly GameLoop loop = new(typeof(Main).Assembly);

    public void Dispose() => loop.Dispose();

    // A guest has no id, so a link that a guest shares names no sharer.
    [Theory]
    [InlineData(null, "tavlox://play?gameId=1007")]
    [InlineData("", "tavlox://play?gameId=1007")]
    [InlineData("a b", "tavlox://play?gameId=1007&userId=a%20b")]
    public void A_share_link_names_the_sharer_only_when_one_is_signed_in(string? playerId, string link)
    {
        Main.UserData.iD = playerId;
        Assert.Equal(link, MiscTools.buildShareLink(1007));
    }
}
