namespace Tavlox.Server.Missions;

/// <summary>
/// How soon after its opening a mission may be finished. A person has to start the run and take the hero from the start
/// to the finish, which it crosses at best at its top speed; a teleporter that the player may place could take it there
/// at once, so such a mission is bounded by the start of the run alone.
/// </summary>
static class MissionPace
{
    /// <summary>From the opening of a mission to the finish of its run, at the least: the level appears and the run starts.</summary>
    public static readonly TimeSpan LeastPlay = TimeSpan.FromSeconds(3);

    public static TimeSpan Least(Call call, Mission mission)
    {
        var teleporters = call.Catalogue.IdsOf(ObjectType.TELEPORTER);
        var mayTeleport = mission.Allowances.Exists(allowance => !allowance.IsBlock && teleporters.Contains(allowance.Id));
        var crossing = mayTeleport ? 0 : call.Backend.LevelFigures.Of(call, mission.Level).Floor;
        return TimeSpan.FromSeconds(Math.Max(crossing, LeastPlay.TotalSeconds));
    }

    public static void RefuseTooSoon(Call call, Mission mission, DateTime openedAt) =>
        Refusal.If(call.Now - openedAt < Least(call, mission), "That mission was finished sooner than it can be played.");
}
