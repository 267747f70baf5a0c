using Tavlox.Objects;

namespace Tavlox.Journeys.Levels;

sealed partial class Route
{
    // Short enough not to start a charge.
    const int FramesPerTap = 3;

    // In tiles from where it hangs, with room for the hero.
    const float AxeReach = 4.5f;

    // How many tiles a boss may come or go before the hero moves.
    const float Slack = 2.5f;

    // In tiles: a shot this near is jumped over.
    const float DodgingDistance = 4;

    /// <summary>Stands and shoots at the nearest object of that name until it is gone.</summary>
    public Route Shoot(string name)
    {
        var target = Nearest(name);
        return Until($"shoot the {name}", () => !IsAlive(target), () => FireAt(target)).SeeOff(target);
    }

    /// <summary>Fails if the nearest object of that name comes to harm during the moves, as one in the line of fire would.</summary>
    public Route Sparing(string name, Func<Route, Route> moves)
    {
        var friend = Nearest(name);
        moves(this);
        if (!IsAlive(friend) || friend.Require<Health>() is var health && health.CurrentHealth < health.InitialHealth)
            throw new JourneyFailure($"The hero hurt the {name} at {PlaceOf(friend)}.");
        return this;
    }

    /// <summary>Shoots at a boss until it is gone, from so many tiles away and between two columns, dodging its shots.</summary>
    public Route Duel(string name, float distance, float left, float right)
    {
        var (boss, isMoving) = (Nearest(name), false);
        return Until($"beat {name}", () => !IsAlive(boss), () =>
        {
            var gap = PlaceOf(boss).X - Feet.X;
            var post = Maths.Clamp(PlaceOf(boss).X - MathF.CopySign(distance, gap), left, right);
            var error = MathF.Abs(post - Feet.X);
            isMoving = error > (isMoving ? Near : Slack);
            var mustDodge = IsShotNear(boss);
            Set(Key.Space, mustDodge || !HasLanded);
            if (isMoving || mustDodge)
                RunWithoutFiring(isMoving ? post - Feet.X : 0);
            else
                FireAt(boss);
        }).SeeOff(boss);
    }

    /// <summary>Stops short of the axe that hangs at that column, and follows its blade as it swings away.</summary>
    public Route PassAxe(float x)
    {
        var blade = All("Axe").MinBy(axe => MathF.Abs(PlaceOf(axe).X - x))!.GetInChildren<DamageArea>()!.Transform;
        return StopAt(x - AxeReach)
            .StandUntil("see the blade come", () => blade.Position.X < x)
            .StandUntil("see the blade go", () => blade.Position.X > x)
            .RunTo(x + AxeReach - 1);
    }

    // The hero only shoots the way he faces.
    void FireAt(SceneObject target)
    {
        var place = PlaceOf(target);
        Steer(Hero.isFacingRight == place.X > Feet.X ? 0 : place.X - Feet.X);
        Input.Devices.MousePosition = Journey.PointInWorld(place.X, place.Y);
        Set(Key.X, Time.Frame / FramesPerTap % 2 == 0);
    }

    static bool IsShotNear(SceneObject shooter) => Scene.FindAll<Projectile>()
        .Exists(shot => shot.Owner == shooter && Vector2.Distance(shot.Transform.Position, Feet) < DodgingDistance);

    // Firing from a standstill roots him to the spot.
    void RunWithoutFiring(float direction)
    {
        Set(Key.X, false);
        Steer(direction);
    }

    // Some go out with a bang.
    Route SeeOff(SceneObject beaten)
    {
        Set(Key.X, false);
        return StandUntil("see it go", () => !beaten.Exists || !beaten.Active);
    }
}
