/*
 * Moves a shot in a straight line and turns the base class's reactions into damage, sound and
 * effects. Each update counts TimeToLive down, moves the shot and calls AfterMove, which a
 * subclass may replace. Hits arrive through the trigger reactions, or through OnContactEnter when
 * something solid meets the ground. Running out of time or being used up on a hit leads to
 * DestroyProjectile and its effects, while leaving the screen goes straight to DestroyMe without
 * them. An ExplosiveCookie on the same object takes over once it has stuck.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Objects;

/// <summary>Flies straight until it hits, runs out of time or leaves the screen.</summary>
public class SimpleProjectile : Projectile, IContactListener
{
    public const float DAMAGE_FORCE_X = 5;
    public const float DAMAGE_FORCE_Y = 5;

    const float ImpactHeardFully = 15;
    const float ImpactHeardAtAll = 20;
    /// <summary>
    /// On ground that faces up, a contact at height 3 is moved to 2.75, inside the cell below.
    /// </summary>
    const float BiteDepth = 0.25f;

    public int Damage;
    public int damageToGround;
    public SceneObject? DestroyedEffect;
    public float TimeToLive;
    public AudioClip? sfxImpact;

    /// <summary>Seconds for which it may fly off screen after being shot.</summary>
    readonly float lifeTime = 0.3f;

    float age;
    bool alreadyPlayImpact;
    bool ended;

    ExplosiveCookie? Cookie => attackType == EnemyBehavior.AttackType.Cookie ? Get<ExplosiveCookie>() : null;
    /// <summary>
    /// A plain shot is spent after its first impact, so touching two colliders at once does not
    /// hurt twice. A cookie stays unspent until it has ended, and can react again.
    /// </summary>
    bool IsSpent => ended || alreadyPlayImpact && Cookie is null;

    public void OnContactEnter(in Contact contact)
    {
        if (contact.Other.GetInParents<LevelGround>() is not { } ground)
            return;

        // The contact lies on the border between two cells, and may count as the empty one.
        ground.TakeDamage(contact.Point - contact.Normal * BiteDepth, damageToGround, LevelGround.DamageType.WeaponAmmo);
        // The sound must come first, as a shot that has ended makes none.
        PlayImpact();
        DestroyProjectile();
    }

    public virtual void DestroyProjectile()
    {
        if (ended)
            return;

        // Set before the blast and the effect, so that a call which leads back here returns at
        // once.
        ended = true;
        if (attackType is EnemyBehavior.AttackType.Fireball or EnemyBehavior.AttackType.Cookie)
            Blast.Explosion.At(Transform.Position, SceneObject);
        FxCreator.Play(DestroyedEffect, Transform.Position, Transform.Angle);
        DestroyMe();
    }

    protected override void OnUpdate()
    {
        // A stuck cookie keeps its own time.
        if (Cookie is { isSticked: true })
            return;

        if ((TimeToLive -= Time.Delta) <= 0)
        {
            DestroyProjectile();
            return;
        }
        Transform.Position += Direction * (MathF.Abs(InitialVelocity.X) + Speed) * Time.Delta;
        AfterMove();
    }

    protected virtual void AfterMove()
    {
        Transform.Angle = Direction.Heading;
        // Only X is checked, so a shot above or below the view flies on until its time is up.
        // Without a main camera the test is false and the shot stays.
        if ((age += Time.Delta) >= lifeTime && Camera.Main?.WorldToViewport(Transform.Position).X is < 0 or > 1)
            DestroyMe();
    }

    protected override void OnCollideOther(Collider collider)
    {
        if (IsSpent)
            return;

        PlayImpact();
        // A cookie sticks to anything but the ground, where it blows up at once. One that is
        // already stuck survives touching the ground.
        if (Cookie is { } cookie && collider.GetInParents<LevelGround>() is null)
            cookie.StickTo(collider);
        else if (Cookie is not { isSticked: true })
            DestroyProjectile();
    }

    protected override void OnCollideTakeDamage(Collider collider, CanTakeDamage damageable)
    {
        if (IsSpent)
            return;

        PlayImpact();
        if (Cookie is { } cookie)
        {
            cookie.StickTo(collider);
            return;
        }

        // A player is hurt only while IsFriendlyFireImpacting holds, whoever fired, but the shot
        // is used up either way.
        if (damageable is not CharacterBehavior player)
            damageable.TakeDamage(Damage, SceneObject, false);
        else if (LevelManager.Instance.IsFriendlyFireImpacting)
            Hurt(player);
        DestroyProjectile();
    }

    void Hurt(CharacterBehavior player)
    {
        // Or one fan of seeds would take every heart.
        if (player.invincibleAfterHurt && SceneObject.Layer == Layers.Projectiles)
            return;

        // Comparing health before and after credits only the hit that takes it from above 0 to 0
        // or less, so hitting a dead player adds no kill.
        var wasAlive = player.CurrentHealth > 0;
        player.TakeDamage(LevelManager.Instance.IsPVPActive ? 1 : Damage, SceneObject, false);
        player.SetHurtForce(Transform, new Vector2(DAMAGE_FORCE_X, DAMAGE_FORCE_Y));

        if (wasAlive && player.CurrentHealth <= 0 && Owner?.Get<CharacterBehavior>() is { } shooter)
            GUIManager.Instance.HUDList.Find(bar => bar.Character?.PlayerId == shooter.PlayerId)?.IncreaseKills(1);
    }

    void PlayImpact()
    {
        if (!IsSpent)
            SoundManager.Instance.PlaySpatializedSound(sfxImpact, Transform.Position, ImpactHeardFully, ImpactHeardAtAll, false);
        alreadyPlayImpact = true;
    }
}
