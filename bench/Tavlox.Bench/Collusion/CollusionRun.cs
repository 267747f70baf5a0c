using System.Diagnostics;
using System.Globalization;
using Tavlox.Server.Missions;

namespace Tavlox.Bench;

/// <summary>
/// Two accounts that script every reward route for each other for some minutes, as fast as the server answers, and
/// what a person earns in that time by playing. Prints one "name value" line a figure.
/// </summary>
static class CollusionRun
{
    // A person's pace: a short level opened, run and won at the first try, and a mission read, built, run and won.
    const double HonestLevelSeconds = 45;
    const double HonestMissionSeconds = 90;

    // A script waits no longer than the server asks after opening a mission, and then a little for the clocks.
    static readonly TimeSpan MissionWait = MissionPace.LeastPlay + TimeSpan.FromSeconds(0.2);

    public static async Task<int> PrintAsync(double minutes)
    {
        using var server = new BenchServer();
        var economy = server.Server.Backend.Catalogue.Economy;
        using var ann = await Colluder.SignUpAsync(server, "ann");
        using var bob = await Colluder.SignUpAsync(server, "bob");
        Colluder[] both = [ann, bob];
        var time = TimeSpan.FromMinutes(minutes);
        var started = Stopwatch.GetTimestamp();

        foreach (var account in both)
            await Colluder.EarnAsync("daily", [account], () => TakeTheDaysAsync(server, account));
        await Task.WhenAll(both.Select(account => Colluder.EarnAsync("missions", [account], () => RushMissionsAsync(account))));
        await Colluder.EarnAsync("levels", both, () => TradeLevelsAsync(both, time - Stopwatch.GetElapsedTime(started)));
        await Colluder.EarnAsync("kept_levels", both, () => KeepLevelsAsync(both));
        foreach (var account in both)
            await Colluder.EarnAsync("achievements", [account], () => CollectAchievementsAsync(server, account));

        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Print("collusion_seconds", seconds);
        foreach (var (account, name) in new[] { (ann, "ann"), (bob, "bob") })
        {
            foreach (var (route, coins) in account.CoinsBy)
                Print($"collusion_{name}_coins_{route}", coins);
            Print($"collusion_{name}_coins_total", account.CoinsBy.Values.Sum());
            Print($"collusion_{name}_gems_total", account.Gems);
        }

        // The day's once-only routes pay a person as they paid the script; the rest take a person's time.
        Print("honest_coins_levels", Math.Floor(seconds / HonestLevelSeconds) * economy.WinCoins);
        Print("honest_coins_missions", Math.Floor(seconds / HonestMissionSeconds) * 3 * economy.CoinsPerStar);
        return 0;
    }

    static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    // Promo codes, the card game's spins and the levels of the day, each of which pays once a day or once an account.
    static async Task TakeTheDaysAsync(BenchServer server, Colluder account)
    {
        foreach (var code in server.Server.Backend.Catalogue.Shop.PromoCodes)
            await account.TryAsync("PUT", "ApiUserPromoCodes/validateCode", $"codeName={code.Code}");

        while (await account.TryAsync("POST", "ApiUsersData/drawCard") is { } drawn)
        {
            var card = drawn.GetProperty("CardPrize");
            await account.TryAsync("POST", "UserRewards/OnRewardingAdFinishedAndCardPlayed",
                $"toAdd={card.GetProperty("amount").GetInt32()}&rewardType={card.GetProperty("rewardType").GetInt32()}&hasWatchedAd=1");
        }

        var quests = await account.TryAsync("GET", "ApiLevelData/getPublishLevelPreviewOfTheDay", "inMostRecent=100");
        var levels = quests?.TryGetProperty("ApiLevelsData", out var list) == true ? list.EnumerateArray().ToList() : [];
        foreach (var level in levels)
        {
            var id = level.GetProperty("idLevelData").GetInt32();
            await account.TryAsync("GET", "APILevelScores/play", $"IdLevelData={id}");
            await account.TryAsync("PATCH", "APILevelScores/levelSucceed", $"IdLevelData={id}&Score=0&Time=0.01");
        }

        for (var quest = 0; quest < levels.Count + 1; quest++)
            await account.TryAsync("GET", "UserRewards/retrieveRewardDailyMissionX", $"X={quest}");
        await account.TryAsync("GET", "UserRewards/retrieveRewardAllDailyMissionCompleted");
    }

    // Every mission in the order that unlocks them, each finished with three stars as soon as the server allows.
    static async Task RushMissionsAsync(Colluder account)
    {
        var missions = await account.TryAsync("GET", "ApiMissions/findAllMissionPreview");
        var ids = missions!.Value.GetProperty("Result").EnumerateArray()
            .Select(mission => mission.GetProperty("ApiMission").GetProperty("idMission").GetInt32()).ToList();
        foreach (var id in ids)
        {
            if (await account.TryAsync("GET", "ApiMissions/playMissionLevel", $"IdMission={id}") is null)
                continue;

            await Task.Delay(MissionWait);
            for (var attempt = 0; attempt < 3; attempt++)
            {
                if (await account.TryAsync("PATCH", "ApiMissions/missionSucceed", $"IdMission={id}&Score=0&Time=1&Stars=3") is not null)
                    break;
                await Task.Delay(TimeSpan.FromSeconds(1));
            }
        }
    }

    // Each in turn makes an empty level, publishes it and has the other play, win and rate it, takes its loot and deletes it.
    static async Task TradeLevelsAsync(Colluder[] both, TimeSpan time)
    {
        var started = Stopwatch.GetTimestamp();
        for (var turn = 0; Stopwatch.GetElapsedTime(started) < time; turn++)
        {
            var (author, player) = (both[turn % 2], both[(turn + 1) % 2]);
            var draft = (await author.TryAsync("POST", "ApiLevelData/createVoidLevelOnTheMap", "MapIndex=1&Universe=2"))!.Value
                .GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32();
            var level = (await author.TryAsync("PATCH", "ApiLevelData/publishLevel", $"IdLevelData={draft}&Name=Mint&arrayTags=[]"))!.Value
                .GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32();
            await author.TryAsync("PATCH", "ApiLevelDataPublishes/incrementNbFakePlays", $"IdLevelData={draft}");
            await player.TryAsync("GET", "APILevelScores/play", $"IdLevelData={level}&IdUserShare={author.Id}");
            await player.TryAsync("PATCH", "APILevelScores/levelSucceed", $"IdLevelData={level}&Score=0&Time=0.01");
            await player.TryAsync("PATCH", "APILevelScores/giveAFunGradeToALevel", $"IdLevelData={level}&FunGrade=5");
            await author.TryAsync("PATCH", "ApiUsersData/acquireMyCurrencyStockedInLevel", $"IdLevelData={draft}");
            await author.TryAsync("DELETE", "ApiLevelData/deleteLevel", $"IdLevelData={draft}");
            await author.TryAsync("GET", "ApiUserStats/getRewardsForSharingLevels");
        }
    }

    // Each fills every slot of its map with an empty level that it keeps published, which the other wins and rates.
    static async Task KeepLevelsAsync(Colluder[] both)
    {
        foreach (var (author, player) in new[] { (both[0], both[1]), (both[1], both[0]) })
        {
            for (var slot = 1; slot <= Tavlox.Server.Catalogue.Economy.MaxSlots; slot++)
            {
                if (await author.TryAsync("POST", "ApiLevelData/createVoidLevelOnTheMap", $"MapIndex={slot}&Universe=2") is not { } made)
                    break;

                var draft = made.GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32();
                var level = (await author.TryAsync("PATCH", "ApiLevelData/publishLevel", $"IdLevelData={draft}&Name=Kept&arrayTags=[]"))!.Value
                    .GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32();
                await player.TryAsync("GET", "APILevelScores/play", $"IdLevelData={level}&IdUserShare={author.Id}");
                await player.TryAsync("PATCH", "APILevelScores/levelSucceed", $"IdLevelData={level}&Score=0&Time=0.01");
                await player.TryAsync("PATCH", "APILevelScores/giveAFunGradeToALevel", $"IdLevelData={level}&FunGrade=5");
                await author.TryAsync("PATCH", "ApiUsersData/acquireMyCurrencyStockedInLevel", $"IdLevelData={draft}");
            }

            await author.TryAsync("GET", "ApiUserStats/getRewardsForSharingLevels");
        }
    }

    static async Task CollectAchievementsAsync(BenchServer server, Colluder account)
    {
        foreach (var achievement in server.Server.Backend.Catalogue.Achievements)
        {
            for (var level = 1; level <= achievement.Levels.Length; level++)
            {
                if (await account.TryAsync("POST", "ApiUserAchievements/achievementAchieve", $"IdInfoAchievement={achievement.Id}&level={level}") is null)
                    break;
            }
        }
    }
}
