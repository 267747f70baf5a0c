using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Bench;

/// <summary>
/// The crowded level's walkers written as a plain loop over an array, as a game without components would write them:
/// each frame a walker takes the next statement of its patrol when it is due, finds the colliders near its box, casts the
/// rays that a walker's controller casts against them, stands on what it hit and tells whether it touches the hero.
/// </summary>
/// <remarks>
/// Its queries are the engine's own, against the same ground and objects, so the loop pays what the geometry costs and
/// nothing else. The walkers start where the level's own stand, facing as they face, at their speed and box.
/// </remarks>
sealed class WalkerLoop
{
    // As a walker's controller measures and casts them.
    const float WallTolerance = 0.03f, CeilingMargin = 0.1f, GroundMargin = 0.6f, CoreRadius = 0.2f;
    const float GroundTolerance = 0.05f, SteepestFollowedDrop = 1.3f;
    const float FastMoveShare = 0.5f, CoreClearanceShare = 0.7f;
    const int AnticipationRays = 3;

    // As a knight's program asks and a walker's eyes see.
    const float StrikeDistance = 5, SightAngle = 45;

    // The seconds of a tick, and those that a stop outlasts its step by.
    const float Tick = 1, StepOverlap = 0.01f;

    readonly Walker[] walkers;
    readonly LayerMask mask;
    readonly List<Collider> obstacles = [];
    readonly List<RayHit> sightLine = [];
    readonly float gravity = Physics.Gravity.Y;

    WalkerLoop(Walker[] walkers, LayerMask mask) => (this.walkers, this.mask) = (walkers, mask);

    /// <summary>How many of the walkers touched the hero in the last frame.</summary>
    public int Touching { get; private set; }

    /// <summary>The level's walkers as they stand now.</summary>
    public static WalkerLoop OfLevel()
    {
        var placed = Settings.levelData.objectInstance[ObjectLayer.Main]
            .Where(one => one.levelObject?.type == BrickType.IA && one.obj.Exists).ToArray();
        var controller = placed[0].obj!.Require<TundoController>();
        var mask = controller.PlatformMask.With(Layers.NoCollisionWithCharacters);
        return new WalkerLoop([.. placed.Select(one => Walker.Of(one.obj!, Patrols.Of(one.levelObject.readableName)))], mask);
    }

    /// <summary>How many stand on the ground: all but those that are stepping off a ledge.</summary>
    public int Standing => walkers.Count(walker => walker.IsGrounded);

    public int Count => walkers.Length;

    /// <summary>One frame of every walker.</summary>
    public void Step(float delta, Rect hero)
    {
        Touching = 0;
        for (var i = 0; i < walkers.Length; i++)
        {
            ref var walker = ref walkers[i];
            RunProgram(ref walker, delta, hero.Center);
            Move(ref walker, delta);
            if (Rect.Around(walker.Centre, walker.Half * 2).Overlaps(hero))
                Touching++;
        }
    }

    void RunProgram(ref Walker walker, float delta, Vector2 hero)
    {
        if (walker.StopsAt is { } stop && walker.Clock >= stop)
        {
            walker.Velocity.X = 0;
            walker.StopsAt = null;
        }

        walker.Clock += delta;
        if (walker.Clock < walker.NextAt)
            return;

        var statement = walker.Patrol[walker.Next];
        walker.Next = (walker.Next + 1) % walker.Patrol.Length;
        switch (statement)
        {
            case Statement.Step:
                walker.Velocity.X = walker.Facing * walker.Speed;
                walker.StopsAt = walker.Clock + Tick / walker.Speed + StepOverlap;
                walker.NextAt = walker.Clock + Tick / walker.Speed;
                break;
            case Statement.Wait:
                walker.NextAt = walker.Clock + Tick;
                break;
            case Statement.Look:
                // Only a near hero is looked for, along a line that what stands in the way stops.
                var toHero = hero - walker.Centre;
                if (toHero.Length < StrikeDistance && Sees(walker, toHero))
                    walker.Velocity.X = 0;
                walker.NextAt = walker.Clock;
                break;
            case Statement.Turn:
                walker.Facing = -walker.Facing;
                walker.NextAt = walker.Clock;
                break;
        }
    }

    bool Sees(in Walker walker, Vector2 toHero)
    {
        if (Vector2.Angle(toHero, new Vector2(walker.Facing, 0)) > SightAngle)
            return false;

        // The level's own walkers stand about where these do, and are seen through.
        Physics.RaycastAll(walker.Centre, toHero.Normalized, toHero.Length, Layers.InPlay, sightLine);
        foreach (var hit in sightLine)
        {
            if (hit.SceneObject.Tag == Tags.Player)
                return true;
            if (hit.Collider.Layer != Layers.Enemies && hit.SceneObject.Tag != Tags.NoShootable)
                return false;
        }
        return false;
    }

    void Move(ref Walker walker, float delta)
    {
        walker.Velocity.Y += gravity * delta;
        var planned = walker.Velocity * delta;
        Gather(walker, planned.Length + GroundMargin);

        var half = walker.Half;
        foreach (var outwards in (ReadOnlySpan<Vector2>)[Vector2.Left, Vector2.Right])
        {
            var length = half.X + WallTolerance + MathF.Max(0, Vector2.Dot(planned, outwards));
            if (NearestOfFan(walker.Centre, Vector2.Up * half.Y, walker.SideRays, outwards, length) is { } wall)
                planned -= outwards * MathF.Max(0, Vector2.Dot(planned, outwards) - MathF.Max(0, wall.Distance - half.X));
        }

        var up = half.Y + CeilingMargin + MathF.Max(0, planned.Y);
        if (NearestOfFan(walker.Centre, Vector2.Right * half.X, walker.UpDownRays, Vector2.Up, up) is { } ceiling)
            planned.Y = MathF.Min(planned.Y, MathF.Max(0, ceiling.Distance - half.Y));

        var down = half.Y + GroundMargin + MathF.Max(0, -planned.Y);
        // Walking downhill, a walker follows the ground that drops away under it.
        var followed = walker.IsGrounded ? MathF.Min(MathF.Abs(walker.Velocity.X) * SteepestFollowedDrop * delta, GroundMargin) : 0;
        var ground = NearestOfFan(walker.Centre, Vector2.Right * half.X, walker.UpDownRays, Vector2.Down, down);
        walker.IsGrounded = ground is { } under && under.Distance - half.Y <= -planned.Y + GroundTolerance + followed;
        if (walker.IsGrounded)
        {
            planned.Y = half.Y - ground!.Value.Distance;
            walker.Velocity.Y = 0;
        }

        planned = Anticipate(walker, planned);

        // One pressed into something goes back to where it last stood free.
        if (IsBuried(walker))
            (walker.Centre, walker.Velocity, planned) = (walker.LastFree, default, default);
        else
            walker.LastFree = walker.Centre;
        walker.Centre += planned;
    }

    // A move longer than a share of the box is felt ahead by rays of its own, lest it slip past a corner.
    Vector2 Anticipate(in Walker walker, Vector2 planned)
    {
        var (length, slimmest) = (planned.Length, MathF.Min(walker.Half.X, walker.Half.Y));
        if (length <= slimmest * FastMoveShare)
            return planned;

        var (direction, clearance) = (planned / length, slimmest * CoreClearanceShare);
        return NearestOfFan(walker.Centre, direction.Perpendicular * slimmest, AnticipationRays, direction, length + clearance)
            is { } corner ? direction * MathF.Max(0, corner.Distance - clearance) : planned;
    }

    void Gather(in Walker walker, float reach)
    {
        var span = 2 * (walker.Half.Length + reach);
        Physics.FindNear(Rect.Around(walker.Centre, new Vector2(span, span)), mask, obstacles);
        obstacles.RemoveAll(other => other.Layer == Layers.NoCollisionWithCharacters);
    }

    RayHit? NearestOfFan(Vector2 centre, Vector2 halfSpan, int count, Vector2 direction, float length)
    {
        RayHit? nearest = null;
        for (var i = 1; i <= count; i++)
        {
            var origin = centre + halfSpan * (2f * i / (count + 1) - 1);
            foreach (var obstacle in obstacles)
            {
                if (obstacle.BlocksFrom(-direction) && obstacle.Raycast(origin, direction, length, out var hit))
                    (nearest, length) = (hit, hit.Distance);
            }
        }
        return nearest;
    }

    bool IsBuried(in Walker walker)
    {
        var radius = MathF.Min(CoreRadius, MathF.Min(walker.Half.X, walker.Half.Y) / 2);
        foreach (var obstacle in obstacles)
        {
            if (!obstacle.IsTrigger && !Layers.OneWay.Contains(obstacle.Layer) && obstacle.Overlaps(walker.Centre, radius))
                return true;
        }
        return false;
    }

    enum Statement { Step, Wait, Look, Turn }

    /// <summary>The programs of the level's walkers, one statement after another, as the catalogue gives them.</summary>
    static class Patrols
    {
        static readonly Statement[] Blob = [Statement.Step, Statement.Step, Statement.Step, Statement.Turn];
        static readonly Statement[] Watcher = [Statement.Step, Statement.Step, Statement.Step, Statement.Wait, Statement.Turn];
        static readonly Statement[] Knight =
        [
            Statement.Look, Statement.Step, Statement.Look, Statement.Step, Statement.Look, Statement.Step, Statement.Turn,
        ];

        public static Statement[] Of(string kind) => kind switch
        {
            "HedgeBlob" => Blob,
            "NemesisUndercover" => Watcher,
            "Knight" or "ShieldKnight" => Knight,
            _ => throw new InvalidOperationException($"No patrol is written for {kind}."),
        };
    }

    struct Walker
    {
        public Vector2 Centre, Half, Velocity, LastFree;
        public float Facing, Speed, Clock, NextAt;
        public float? StopsAt;
        public bool IsGrounded;
        public int SideRays, UpDownRays, Next;
        public Statement[] Patrol;

        public static Walker Of(SceneObject walker, Statement[] patrol)
        {
            var controller = walker.Require<TundoController>();
            var box = controller.boxCollider;
            var size = box.Size * box.Transform.Scale.XY;
            return new Walker
            {
                Centre = box.Transform.ToWorld(box.Offset).XY,
                LastFree = box.Transform.ToWorld(box.Offset).XY,
                Half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2,
                Facing = walker.Require<IABehaviour>().isFliped() ? 1 : -1,
                Speed = walker.Require<IABehaviour>().Speed,
                SideRays = controller.overrideNumberOfHorizontalRays - 2,
                UpDownRays = controller.overrideNumberOfVerticalRays,
                Patrol = patrol,
            };
        }
    }
}
