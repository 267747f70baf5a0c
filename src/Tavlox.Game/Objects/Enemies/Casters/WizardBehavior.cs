namespace Tavlox.Objects;

/// <summary>An enemy that shoots: its own projectile when it attacks, and any spell that its program asks for.</summary>
public class WizardBehavior : FighterBehavior
{
    const string GreedyBear = "GreedyBear(Clone)";

    static readonly Vector2[] cookieBurst = [new(0.8f, 0.4f), new(0.4f, 0.8f), new(-0.4f, 0.8f), new(-0.8f, 0.3f)];

    public SceneObject? prefab_Projectile;

    bool releasing;

    protected Transform Muzzle => projectileStartingTransform ?? Transform;

    public override void StartShoot()
    {
        if (IsDead)
            return;

        Special1();
        releasing = true;
    }

    public virtual void Special1() =>
        Shoot(currentAttackType == AttackType.Basic
            ? prefab_Projectile
            : ProjectileManager.instance?.TemplateOf(currentAttackType));

    public virtual void Shoot(SceneObject? prefab)
    {
        if (prefab is null)
            return;

        // Through the caster's own transform, so that the aim turns and mirrors with it.
        var direction = (Transform.ToWorld(Vector2.Down.Rotated(-Muzzle.LocalAngle)) - Transform.Position).XY.Normalized;
        FxCreator.Play(Launch(prefab, direction).ShootEffect, Muzzle.Position, (-direction).Heading);
    }

    public virtual void GravityShoot(SceneObject prefab, Vector2 direction) =>
        Launch(prefab, direction).Get<Body>()?.IsKinematic = false;

    public void cookieExplosion()
    {
        changeAttackType(AttackType.Cookie);
        PlayAttackSfx();
        if (ProjectileManager.instance?.prefab_cookie is { } cookie)
            Array.ForEach(cookieBurst, direction => GravityShoot(cookie, direction));
        SceneObject.Active = false;
    }

    protected override bool CanEnterState(State state)
    {
        if (state != State.Die || SceneObject.Name != GreedyBear)
            return state is State.Attack or State.Special1 or State.Special2 || base.CanEnterState(state);

        // The bear goes off with its cookies instead of dying.
        Burst(Transform);
        cookieExplosion();
        return false;
    }

    protected override void OnSpecial()
    {
        // The clip's own release event arrives here too, and must not start another cast.
        if (!releasing)
            PlayAnimation_Special1();
        releasing = false;
        PlayAttackSfx();
    }

    Projectile Launch(SceneObject prefab, Vector2 direction)
    {
        var projectile = Projectile.Fire(prefab, SceneObject, Muzzle.Position, direction);
        projectile.attackType = currentAttackType;
        return projectile;
    }
}
