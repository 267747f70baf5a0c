/*
 * Checks that the daily cap on paid plays of one author's levels holds when the wins arrive
 * together at three servers on one database. Ann publishes the levels first, then Bob plays and
 * wins them in parallel, and the counts are read back through instances 0 and 2.
 */
using Tavlox.Server.Levels;

namespace Tavlox.Server.Tests;

/// <summary>A friend who wins many of one author's levels at once, on three instances.</summary>
public sealed class PaidPlaysTests : IDisposable
{
    /// <summary>
    /// Must be at least PaidPlays.LevelsPerAuthorPerDay, or the counts could not reach the cap that
    /// is asserted.
    /// </summary>
    const int Levels = 6;

    readonly TestDatabase? database = TestDatabase.Create();

    public void Dispose() => database?.Dispose();

    [PostgresFact]
    public void Wins_of_one_author_s_levels_sent_at_once_to_several_instances_pay_for_no_more_of_them_than_one_by_one()
    {
        using var fleet = new Fleet(3, database!.ConnectionString);
        var (ann, bob) = (Game.SignUp(fleet, "ann", 0), Game.SignUp(fleet, "bob", 1));
        var levels = Enumerable.Range(1, Levels).Select(slot =>
        {
            var draft = ann.Send("POST", "ApiLevelData/createVoidLevelOnTheMap", new { MapIndex = slot, Universe = 2 }).Int("ApiLevelData.idLevelData");
            return ann.Send("PATCH", "ApiLevelData/publishLevel", new { IdLevelData = draft, Name = "Mint", arrayTags = "[]" })
                .Int("ApiLevelData.idLevelData");
        }).ToList();

        levels.AsParallel().WithDegreeOfParallelism(Levels).ForAll(level =>
        {
            // The id picks the instance, so that the wins are spread: level 7 of a fleet of three
            // goes to instance 1.
            var instance = bob.On(level % fleet.Size);
            instance.Play(level).Accepted();
            instance.Patch("APILevelScores/levelSucceed", new { IdLevelData = level, Score = 0, Time = "0,01" }).Accepted();
        });

        var paid = new[] { "nbLevelSucceed", "communityLevelsPlayed" }.Select(bob.On(0).Stat);
        Assert.All(paid, count => Assert.Equal(PaidPlays.LevelsPerAuthorPerDay, count));
        Assert.Equal(PaidPlays.LevelsPerAuthorPerDay, ann.On(2).Stat("nbTimeLevelPlayedByOtherPlayer"));
    }
}
