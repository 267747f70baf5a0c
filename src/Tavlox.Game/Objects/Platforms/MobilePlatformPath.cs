namespace Tavlox.Objects;

/// <summary>Kicks its rigid body right and left in turn.</summary>
public sealed class MobilePlatformPath : LevelObjectBehavior
{
    /// <summary>Seconds between kicks.</summary>
    public float delay = 2;

    public float force = 10;

    public override void ResetBehavior()
    {
        base.ResetBehavior();
        StartRoutine(Path());
    }

    protected override void OnStart() => ResetBehavior();

    IEnumerable<Wait> Path()
    {
        yield return Wait.Until(() => !LevelObjects.InEditor);
        for (var side = 1; ; side = -side)
        {
            Get<Body>()?.AddForce(new Vector2(side * force, 0), ForceMode.Impulse);
            yield return Wait.Seconds(delay);
        }
    }
}
