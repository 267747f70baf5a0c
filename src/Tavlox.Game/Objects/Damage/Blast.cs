namespace Tavlox.Objects;

/// <summary>The figures of one kind of strike or explosion.</summary>
public readonly record struct Blast(float Radius, int Damage, float Force, float Seconds, bool HarmsEnemies = true)
{
    public static readonly Blast Explosion = new(Radius: 2.7f, Damage: 5, Force: 10, Seconds: 0.05f);

    /// <summary>Sets it off, sparing its author.</summary>
    public void At(Vector3 position, SceneObject author) =>
        EnemyBehavior.CreateDamagaArea(author, Radius, position, Damage, Force, Seconds, true, HarmsEnemies, true, true, true);
}
