/*
 * Carries out the fighting actions of an object: attacks, spells, shots, shields and spawned
 * hazards. Melee and spells go through Enemy, first choosing an attack type and then playing a
 * one-shot state, and mostly do nothing on an object without one. The rest spawn prefabs or
 * templates at the object and tell the new piece who its owner is, or act on the player and other
 * components directly.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Runtime;

namespace Tavlox.Objects;

public sealed partial class IABehaviour
{
    const int BlackHoleSeconds = 3;

    readonly float maxAttackSpeed = 10;
    readonly float maxMagicAttackSpeed = 10;

    public void Attack()
    {
        // Set each time, since an earlier spell leaves its own type behind. The event below is
        // emitted even without an Enemy.
        Enemy?.changeAttackType(EnemyBehavior.AttackType.Basic);
        Enemy?.OneShotState(EnemyBehavior.State.Attack);
        this.Emit(EventCodeType.ATTACK);
    }

    public void SetAttackSpeed(float multiplier) => Enemy?.SetAttackSpeed(Maths.Clamp(multiplier, 0, maxAttackSpeed));

    public void SetMagicAttackSpeed(float multiplier) =>
        Enemy?.SetMagicAttackSpeed(Maths.Clamp(multiplier, 0, maxMagicAttackSpeed));

    /// <summary>
    /// -1 means that there is no Enemy; SetAttackSpeed clamps to 0 and above, so it cannot set such
    /// a value.
    /// </summary>
    public float GetMeleeAttackSpeed() => Enemy?.GetMeleeAttackSpeed() ?? -1;

    public float GetMagicAttackSpeed() => Enemy?.GetMagicAttackSpeed() ?? -1;

    public void frostball() => Cast(EnemyBehavior.AttackType.Frostball, "frostball");

    public void fireball() => Cast(EnemyBehavior.AttackType.Fireball, "fireball");

    public void explosiveCookie() => Cast(EnemyBehavior.AttackType.Cookie, "cookie");

    public void lookAtAngle(int i) => Enemy?.lookAt(i, false, 0);

    public void lookAtTarget(SceneObject obj) => Enemy?.lookAtTarget(obj);

    public void DoDefaultShoot(Vector2 dir, Vector2 v)
    {
        // The choice rests on the object's name, so renaming an object can change what it shoots.
        var shot = SceneObject.Name.Contains("Rocket") ? ShotTemplates.Cannonball : ShotTemplates.Pellet;
        Projectile.Fire(Templates.Require(shot), SceneObject, Transform.Position, dir, v);
    }

    public void DealDamage(int damage) => GameManager.Player.OrNull()?.TakeDamage(damage, SceneObject, false);

    public void SetDamage(int damage) => Get<GiveDamageToPlayer>()?.damageToGive = damage;

    public void DisplayHealthAsBoss(string bossName)
    {
        if (TryGet(out Health? health))
            LevelManager.Instance.bossHealthBar?.Initialize(health, bossName);
    }

    public void CreateProtego(int time) => SceneObject.GetOrAdd<ShieldBehavior>().Init(time, true, Enemy?.ProtegoSize ?? 1);

    public void CreateBlackHole()
    {
        // Checked before spawning, as Count below adds the new hole to the tally; over the limit
        // the request is dropped.
        if (SpawnLimit.BlackHoles.IsReached)
            return;

        var hole = SpawnLimit.BlackHoles.Count(PhysicEvents.Instance.blackHolePrefab.SpawnAt(Transform.Position)!)
            .Require<BlackHole>();
        hole.Owner = Get<PhysicController>();
        hole.lifeTime = BlackHoleSeconds;
    }

    public void CreateRepulsoMaxima() =>
        PhysicEvents.Instance.repulsoMaximaPrefab.Clone(SceneObject).Require<RepulsoMaxima>().owner = Get<PhysicController>();

    public void CreateExplosion()
    {
        var explosion = PhysicEvents.Instance.explosionPrefab.SpawnAt(Transform.Position)!;
        // The caster goes on the list of what the blast ignores. The search includes inactive
        // children, as the Impulsion may not be switched on yet.
        if (TryGet(out PhysicController? caster))
            explosion.GetInChildren<Impulsion>(includeInactive: true)?.ignoredCollider.Add(caster);
    }

    /// <summary>
    /// Shared by all spells: the type is set before the state starts, and the name serves only the
    /// log.
    /// </summary>
    void Cast(EnemyBehavior.AttackType spell, string name)
    {
        if (Enemy is not { } caster)
        {
            Log.Info($"{name} GetComponent<EnemyBehavior>() == null");
            return;
        }

        caster.changeAttackType(spell);
        caster.OneShotState(EnemyBehavior.State.Special1);
    }
}
