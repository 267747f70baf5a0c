/*
 * Checks that several server processes sharing one database act as one server. The test first
 * shares a published level, resends a call and buys chests across instances, all while every
 * instance is up. Then each game edits its own level in a task while this thread kills and
 * restarts instances. Each Edit returns the ids whose saves were answered, and these must match
 * what another instance loads at the end.
 */
using Xunit.Abstractions;

namespace Tavlox.Server.Tests;

/// <summary>Several instances of the server on one database, some killed and started again while players save.</summary>
public sealed class InstancesTests(ITestOutputHelper output) : IDisposable
{
    const int Games = 8;
    const int Platform = Client.Crate;
    const int ClassicChest = 1;
    const int ClassicPrice = 200;
    static readonly TimeSpan Outage = TimeSpan.FromSeconds(1.5);
    static readonly TimeSpan Rejoining = TimeSpan.FromSeconds(2);

    /// <summary>
    /// This can be null, which Dispose allows for, while the theory takes it as present.
    /// </summary>
    readonly TestDatabase? database = TestDatabase.Create();

    public void Dispose() => database?.Dispose();

    [PostgresTheory]
    [InlineData(2)]
    [InlineData(4)]
    public async Task Instances_lose_no_answered_save_and_act_once_while_they_are_killed_and_started_again(int size)
    {
        using var fleet = new Fleet(size, database!.ConnectionString);
        // The games are spread over the instances in turn: with two instances, games 0, 2, 4 and 6
        // start on instance 0 and the others on instance 1.
        var games = Enumerable.Range(0, Games).Select(index => Game.SignUp(fleet, $"player{index}", index % size)).ToArray();

        SharePublishedLevel(fleet, games);
        ResendToAnotherInstance(fleet, games[0]);
        BuyChestsAtOnce(fleet, games[1]);

        var levels = games.Select(game => game.Send("POST", "ApiLevelData/createVoidLevelOnTheMap", new { MapIndex = 2, Universe = 2 })
            .Int("ApiLevelData.idLevelData")).ToArray();
        // The stock is read only after the chests have been bought, so that the comparison at the
        // end sees the effect of the editing alone.
        var stocks = games.Select(game => game.On(0).StockOf(Platform)).ToArray();
        using var stopping = new CancellationTokenSource();
        var editing = games.Select((game, index) => Task.Run(() => Edit(game, levels[index], stopping.Token))).ToArray();
        KillAndRestart(fleet);
        // Gives the games time to return to the instance started last, so that it takes saves too
        // before the editing ends.
        Thread.Sleep(Rejoining);
        stopping.Cancel();
        var placedBy = await Task.WhenAll(editing);

        output.WriteLine($"{games.Sum(game => game.Counts.Answered)} calls answered, {games.Sum(game => game.Counts.Resent)} after a resend");
        foreach (var (game, index) in games.Select((game, index) => (game, index)))
        {
            var placed = placedBy[index];
            // Reads through the instance after the one the game used last, for example 0 after 3
            // in a fleet of four, so the saves must have reached the shared database.
            var reader = game.On((game.Instance + 1) % size);
            var stored = reader.Load(levels[index]).Ints("ApiLevelData.ApiElements", "idElement");
            Assert.Equal(placed.Order(), stored.Order());
            Assert.Equal(stocks[index], reader.StockOf(Platform));
        }
    }

    // Published on one instance, played and rated through the others, and seen alike by all.
    static void SharePublishedLevel(Fleet fleet, Game[] games)
    {
        var author = games[0].On(0);
        var draft = author.NewLevel();
        author.SaveGround(draft, 1).Accepted();
        var published = author.Publish(draft, "Shared sky");

        // All at once, so that the level's figures are changed by several instances together.
        games.Skip(1).Select((game, index) => (game, index)).AsParallel().ForAll(each =>
        {
            // The index starts at 0 after the skip, so games[1] plays on instance 0. The seven
            // players give the grades 1, 2, 3, 4, 5, 1 and 2.
            var player = each.game.On(each.index % fleet.Size);
            Assert.Contains(published, player.Browse("BySearchBar", new { Keyword = "shared" }));
            player.PlayAndWin(published, "0,5");
            player.Vote(published, 1 + each.index % 5).Accepted();
        });

        var votes = Enumerable.Range(0, fleet.Size)
            .Select(index => games[0].On(index).Get("ApiLevelData/getOneLevelDataInfo", new { IdLevelData = published }))
            .Select(level => level.Int("ApiLevelData.ApiLevelScore.numberNote"));
        // Each instance must report all seven votes; two instances overwriting each other's count
        // would leave fewer.
        Assert.All(votes, count => Assert.Equal(games.Length - 1, count));
    }

    static void ResendToAnotherInstance(Fleet fleet, Game game)
    {
        var key = Guid.NewGuid();
        Answer NewFunction(int index)
        {
            var client = game.On(index);
            client.CallKey = key;
            return client.Post("ApiPrefabCodes/createNewPrefabCode", new { CodeBlock = "[]" });
        }

        var first = NewFunction(0);
        // The second instance must repeat the first answer word for word, new id included, which
        // it can do only if the answer to a key is kept where both can read it.
        Assert.Equal(first.ToString(), NewFunction(1 % fleet.Size).ToString());
        Assert.Single(game.On(0).Me().Items("ApiUser.ApiPrefabCode"));
    }

    // The same purchase through two instances at once is paid once; different ones take turns with the coins.
    static void BuyChestsAtOnce(Fleet fleet, Game buyer)
    {
        Answer Buy(int index, Guid key)
        {
            var client = buyer.On(index % fleet.Size);
            client.CallKey = key;
            return client.Patch("ApiChests/openABuyableChestWithHardTransfer", new { IdInfoChest = ClassicChest, HardCurrency = 0 });
        }

        var coins = buyer.On(0).Coins;
        var key = Guid.NewGuid();
        // Both calls carry one key and go to instances 0 and 1. Both must be accepted, but the
        // coins drop by a single price.
        var twice = Enumerable.Range(0, 2).AsParallel().Select(index => Buy(index, key)).ToArray();
        Assert.All(twice, answer => answer.Accepted());
        Assert.Equal(coins - ClassicPrice, buyer.On(0).Coins);

        // Each try has its own key and so counts as a purchase. Starting from 1000 coins, 800 are
        // left after the first chest, so 800 / 200 = 4 tries succeed and the balance ends at 1000
        // - 5 * 200 = 0. The count holds only while there are at least as many tries as the coins
        // can pay for.
        var many = Enumerable.Range(0, 2 * fleet.Size).AsParallel().Select(index => Buy(index, Guid.NewGuid())).ToArray();
        var bought = many.Count(answer => !answer.IsRefused);
        Assert.Equal((coins - ClassicPrice) / ClassicPrice, bought);
        Assert.Equal(coins - (1 + bought) * ClassicPrice, buyer.On(fleet.Size - 1).Coins);
    }

    // Places, moves and erases platforms until told to stop; returns the ids of those that should be there.
    static HashSet<int> Edit(Game game, int level, CancellationToken stopping)
    {
        var placed = new HashSet<int>();
        // The token is checked only between rounds, so a round that has begun is finished and the
        // set matches the saves that were answered.
        for (var id = 1; !stopping.IsCancellationRequested; id++)
        {
            game.Send("POST", "ApiElements/createElementUsingInventory", Client.ObjectFields(level, id)).Accepted();
            placed.Add(id);
            // The remainder keeps the position between 0 and 39 however long the loop runs.
            game.Send("PATCH", "ApiElements/patchElement", Client.ObjectFields(level, id), new { PositionX = id % 40 }).Accepted();
            // Every third round erases the element before the current one: after six rounds 2 and
            // 5 are gone and 1, 3, 4 and 6 remain.
            if (id % 3 == 0)
            {
                game.Send("DELETE", "ApiElements/deleteElementUsingInventory", Client.ObjectFields(level, id - 1)).Accepted();
                placed.Remove(id - 1);
            }

            // As a proxy spreads its calls, so that an instance started again gets its share.
            if (id % 10 == 0)
            {
                game.GoHome();
                // The list cannot be empty, because a level was published before the editing
                // began.
                Assert.NotEmpty(game.Send("GET", "ApiLevelData/getPublishLevelPreviewByCreateDate", new { Day = 7, Page = 1, Limit = 27 })
                    .Items("ApiLevelsData"));
            }
        }

        return placed;
    }

    // Each instance but the first is killed in turn during the saves, and started again a moment later.
    static void KillAndRestart(Fleet fleet)
    {
        // Instance 0 stays up throughout, and Start returns only once the instance listens, so no
        // more than one is down at a time.
        for (var index = 1; index < fleet.Size; index++)
        {
            Thread.Sleep(Outage);
            fleet.Kill(index);
            Thread.Sleep(Outage);
            fleet.Start(index);
        }
    }
}
