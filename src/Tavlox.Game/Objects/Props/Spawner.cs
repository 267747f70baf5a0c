namespace Tavlox.Objects;

/// <summary>Drops a copy of its template at intervals while the level is played, and one more when clicked.</summary>
public sealed class Spawner : LevelObjectBehavior
{
    public bool canSpawn = true;
    public SceneObject? spawnObject;

    /// <summary>Seconds between copies.</summary>
    public float spawnT = 2;

    public void Spawn()
    {
        if (!LevelObjects.InEditor && !Summoned.IsLevelFull)
            spawnObject.SpawnAt(Transform.Position - Vector3.Forward)?.Add<Summoned>();
    }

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
