namespace Tavlox.Objects;

/// <summary>Drops a copy of its template at intervals while the level is played, and one more when clicked.</summary>
public sealed class Spawner : LevelObjectBehavior, IWorldPointerListener
{
    // Or the copies would pile up until nothing else could be summoned.
    const float CopyLifeSeconds = 12;

    readonly bool canSpawn = true;
    public SceneObject? spawnObject;

    /// <summary>Seconds between copies.</summary>
    public float spawnT = 2;

    public float forceSpawn = 100;

    public void Spawn()
    {
        if (LevelObjects.InEditor || SpawnLimit.Copies.IsReached
            || spawnObject.SpawnAt(Transform.Position - Vector3.Forward) is not { } copy)
            return;

        copy.Transform.LocalScale = Transform.LocalScale;
        SpawnLimit.Copies.Count(copy);
        copy.Get<TintApplicator>()?.ChangeTint();
        copy.Destroy(CopyLifeSeconds);
        sfxObject.PlayActivatedNear();
    }

    public void OnMouseDown() => Spawn();

    public override void ResetBehavior()
    {
        base.ResetBehavior();
        StartRoutine(SpawnInfinite(spawnT));
    }

    protected override void OnStart() => ResetBehavior();

    IEnumerable<Wait> SpawnInfinite(float interval)
    {
        yield return Wait.Frame;
        while (canSpawn)
        {
            Spawn();
            yield return Wait.Seconds(interval);
        }
    }
}
