using Tavlox.Character;

namespace Tavlox.Journeys.Levels;

sealed partial class Route
{
    // How near counts as there, in tiles.
    const float Near = 0.2f;

    // What a comfortable jump covers, in tiles.
    const float JumpLength = 4, JumpHeight = 2.2f;

    // Only a spring or a mushroom sends the hero up faster than this.
    const float ThrownSpeed = HeroTuning.JumpSpeed + 3;

    static bool HasLanded => Hero.IsGrounded() && !Hero.BehaviorState.WallClimb;
    static bool IsBlocked => Hero.Controller.State is { IsCollidingLeft: true } or { IsCollidingRight: true };

    /// <summary>Keeps running into the next move. A run off a ledge ends on the ground.</summary>
    public Route RunTo(float x)
    {
        var direction = MathF.Sign(x - Feet.X);
        return Until($"run to {x}", () => (x - Feet.X) * direction <= 0, () => Steer(direction)).Land(() => x);
    }

    public Route StopAt(float x) => Until($"stop at {x}", () => HasLanded && MathF.Abs(x - Feet.X) < 2 * Near
        && MathF.Abs(Speed.X) < 1, () => SteerTo(x));

    public Route Jump(float from, float to) => RunTo(from).TakeOff(() => to).Land(() => to);

    /// <summary>One jump for each place, after the few steps that bring it within reach.</summary>
    public Route JumpTo(params float[] places) => places.Aggregate(this, (_, x) =>
        Jump(MathF.Abs(x - Feet.X) > JumpLength ? x - MathF.CopySign(JumpLength, x - Feet.X) : Feet.X, x));

    /// <summary>A jump, and a dash from its top.</summary>
    public Route Dash(float from, float to) => RunTo(from).TakeOff(() => to)
        .Until("reach the top of the jump", () => Speed.Y < -3, () => SteerTo(to))
        .PressJump().Land(() => to);

    /// <summary>Jumps, is thrown up at each place but the last, and lands at the last.</summary>
    public Route Bounce(params float[] places)
    {
        TakeOff(() => places[0]);
        foreach (var x in places[..^1])
        {
            Until($"come down on {x}", () => Speed.Y < 0, () => SteerTo(x));
            Until($"bounce at {x}", () => Speed.Y > ThrownSpeed, () => SteerTo(x));
        }

        return Until("leave the ground", () => !HasLanded, () => SteerTo(places[^1])).Land(() => places[^1]);
    }

    /// <summary>Runs on, and jumps at every wall in the way, which is all it takes to climb it.</summary>
    public Route ClimbTo(float x)
    {
        var direction = MathF.Sign(x - Feet.X);
        return Until($"climb to {x}", () => (x - Feet.X) * direction <= 0, () =>
        {
            Steer(direction);
            if (HasLanded)
                Set(Key.Space, IsBlocked && !Input.Held(Key.Space));
        }).Land(() => x);
    }

    /// <summary>Waits until a platform of that name, other than the one underfoot, is within a jump, and jumps on it.</summary>
    public Route Board(string name)
    {
        SceneObject? Reachable() => All(name).FirstOrDefault(platform =>
            PlaceOf(platform) - Feet is var way && way.X is > 1.6f and < JumpLength && MathF.Abs(way.Y + 0.5f) < JumpHeight);

        StandUntil($"wait for the {name}", () => Reachable() != null);
        var platform = Reachable()!;
        return TakeOff(() => PlaceOf(platform).X).Land(() => PlaceOf(platform).X);
    }

    /// <summary>
    /// Hops on the spot for a while, once in each period, as a player who waits for something does. A period shorter than
    /// a hop would dash.
    /// </summary>
    public Route HopFor(float seconds, float period)
    {
        const float PressSeconds = 0.15f;
        var start = Time.Now;
        return Until($"hop for {seconds} s", () => Time.Now >= start + seconds, () =>
        {
            Steer(0);
            Set(Key.Space, (Time.Now - start) % period < PressSeconds);
        });
    }

    /// <summary>Puts the hero down there at once, to wait in a place that a route would reach later.</summary>
    public Route SetDownAt(float x, float y)
    {
        Hero.Transform.Position = new Vector3(x, y, 0);
        return this;
    }

    /// <summary>Stands still until whatever is underfoot has carried the hero to that column.</summary>
    public Route RideTo(float x) => StandUntil($"ride to {x}", () => Feet.X >= x);

    public Route RideUpTo(float y) => StandUntil($"ride up to {y}", () => Feet.Y >= y - Near);

    // Lets go early enough to come to rest there.
    void SteerTo(float x)
    {
        var way = x - Feet.X;
        var braking = way * Speed.X > 0 ? Speed.X * Speed.X / (2 * HeroTuning.AirAcceleration) : 0;
        Steer(MathF.Abs(way) > braking + Near ? way : MathF.Abs(Speed.X) > 3 ? -Speed.X : 0);
    }

    Route PressJump()
    {
        Set(Key.Space, false);
        game.Step();
        Set(Key.Space, true);
        game.Step();
        return this;
    }

    Route TakeOff(Func<float> x) => PressJump().Until("take off", () => !HasLanded, () => SteerTo(x()));

    Route Land(Func<float> x)
    {
        Until($"land at {x():0.#}", () => HasLanded, () => SteerTo(x()));
        Set(Key.Space, false);
        return this;
    }
}
