using Tavlox.Api;
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>The hero as a programmable character, in the player's clothes or, as an avatar, in the author's.</summary>
public sealed class PufflinBehavior : WizardBehavior
{
    public const string EditPose = "Pufflin_EditPose";

    const string FiringState = "FiringState";
    const float FlinchSeconds = 0.25f;

    /// <summary>Seconds for which a firing pose is held.</summary>
    readonly float timerMaxForCombo = 0.5f;

    float fireTimer;

    public PufflinBehavior() => defaultAnimationState = EditPose;

    CharacterCustomizationManager? Wardrobe => GetInChildren<CharacterCustomizationManager>(includeInactive: true);

    public void SetCloth(int clothId)
    {
        if (Served.CustomizationObjects.Find(item => item.id == clothId) is { } item)
            Wardrobe?.SwitchSkinPart(item);
    }

    public override void PlayAnimation_Attack()
    {
        Animator?.SetInt(FiringState, currentAttackType == AttackType.Basic ? 1 : 3);
        Animator?.SetTrigger("shoot");
        fireTimer = 0;
    }

    // The hero's figure has no casting clip of its own.
    public override void PlayAnimation_Special1() => PlayAnimation_Attack();

    public override void Special1()
    {
        if (currentAttackType == AttackType.Frostball)
            Shoot(prefab_Projectile);
        else
            CreateProjectile();
    }

    public void CreateProjectile()
    {
        if (prefab_Projectile is not null)
            Projectile.Fire(prefab_Projectile, SceneObject, Muzzle.Position + Vector2.Up * 0.5f, Facing);
    }

    protected override void OnStart()
    {
        Wardrobe?.Initialize(null, 0);
        BlendIn();
        if (SceneObject.Name.Contains("Avatar") && Settings.levelData is { } level)
            ApiConnection.UserGetEquipedCustomizations(level.authorID, EquipedCustomizationCallback);
    }

    protected override void OnUpdate()
    {
        Animator?.SetFloat("Speed", MathF.Abs(Velocity.X));
        Animator?.SetFloat("VerticalSpeed", Velocity.Y);
        Animator?.SetBool("Grounded", Velocity.Y == 0);
        if (Animator?.GetInt(FiringState) is not (null or 0) && (fireTimer += Time.Delta) > timerMaxForCombo)
            Animator.SetInt(FiringState, 0);
    }

    // The hero's figure flinches for as long as a flag is up, where other creatures take a trigger.
    protected override void OnHit()
    {
        base.OnHit();
        Animator?.SetBool("Hit", true);
        After(FlinchSeconds, () => Animator?.SetBool("Hit", false));
    }

    protected override void OnDying() => Animator?.SetTrigger("dead");

    void EquipedCustomizationCallback(object? result, int errorCode)
    {
        if (!this.Exists || result is not List<CustomizationObject> clothes)
            return;
        clothes.ForEach(item => SetCloth(item.id));
        BlendIn();
    }

    // New clothes are drawn among the players' own, and in plain daylight.
    void BlendIn()
    {
        this.OwnRecord()?.CreateSceneObjectLayer();
        Get<TintApplicator>()?.ChangeTint();
    }
}
