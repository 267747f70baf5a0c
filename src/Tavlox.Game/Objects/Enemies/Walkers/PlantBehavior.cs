namespace Tavlox.Objects;

/// <summary>Spits a fan of seeds.</summary>
public sealed class PlantBehavior : FighterBehavior
{
    const int SeedCount = 5;

    public SceneObject? prefab_Projectile;

    /// <summary>From a high short arc to a low long one, each a little astray.</summary>
    public void ShootAllProjectile()
    {
        for (var i = 0; i < SeedCount; i++)
            ShootProjectile(1 + 0.1f * i + Rng.Range(0, 0.6f), 2.2f - 0.4f * i + Rng.Range(0, 0.7f));
    }

    public void ShootProjectile(float forceX, float forceY)
    {
        if (prefab_Projectile is null)
            return;

        var flight = Facing * (1 + forceX) + Vector2.Up * forceY;
        var mouth = projectileStartingTransform ?? Transform;
        Projectile.Fire(prefab_Projectile, SceneObject, mouth.Position + flight * 0.3f, flight);
    }

    protected override void OnSpecial() => ShootAllProjectile();
}
