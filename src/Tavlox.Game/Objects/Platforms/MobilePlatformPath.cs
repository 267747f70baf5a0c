namespace Tavlox.Objects;

/// <summary>Kicks its rigid body right and left in turn.</summary>
public sealed class MobilePlatformPath : LevelObjectBehavior
{
    /// <summary>Seconds between kicks.</summary>
    readonly float delay = 2;

    readonly float force = 10;

    public override void ResetBehavior()
    {
        base.ResetBehavior();
        Require<Body>().Velocity = default;
        StartRoutine(Path());
    }

    protected override void OnStart() => ResetBehavior();

    // The body only carries a trigger, so nothing else would stop it at a wall.
    protected override void OnFixedUpdate()
    {
        var body = Require<Body>();
        if (WallAhead.Blocks(GetInChildren<BoxCollider>(), body.Velocity * Time.FixedDelta))
            body.Velocity = default;
    }

    IEnumerable<Wait> Path()
    {
        // The reset may be the one that leads back to the editor.
        yield return Wait.Frame;
        var body = Require<Body>();
        for (var side = MathF.Sign(Transform.LocalScale.X); !LevelObjects.InEditor; side = -side)
        {
            // Nothing slows it down, so a kick would otherwise only cancel the one before.
            body.Velocity = default;
            body.AddForce(new Vector2(side * force, 0), ForceMode.Impulse);
            yield return Wait.Seconds(delay);
        }
    }
}
