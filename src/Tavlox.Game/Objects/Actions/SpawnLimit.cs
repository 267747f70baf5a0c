namespace Tavlox.Objects;

/// <summary>How many of one kind of thing the programs of a level may have about at once.</summary>
sealed class SpawnLimit(int most)
{
    /// <summary>Copies can summon in turn, which would double their number every second.</summary>
    public static readonly SpawnLimit Copies = new(100);

    public static readonly SpawnLimit BlackHoles = new(20), Expressions = new(100);

    readonly List<SceneObject> living = [];

    public bool IsReached
    {
        get
        {
            living.RemoveAll(static spawned => !spawned.Exists || !spawned.Active);
            return living.Count >= most;
        }
    }

    public SceneObject Count(SceneObject spawned)
    {
        living.Add(spawned);
        return spawned;
    }

    [OnBoot]
    internal static void Reset() => Array.ForEach([Copies, BlackHoles, Expressions], limit => limit.living.Clear());
}
