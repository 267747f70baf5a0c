/*
 * Assembles the player template: one scene object that carries the physics, the behaviour, the
 * gun, the melee weapon and the state components, with child objects for the figure, mounts,
 * effects, gauge and shadow. Build goes in dependency order: the object with its figure and
 * physics first, then the controller's tuning, then the components, and last the links from the
 * figure's animation events back to them. Several helpers attach children to the hero while they
 * run, besides returning a component, so calling one twice would leave duplicate children. Most of
 * the numbers come from HeroTuning.
 */
using Tavlox.Core;
using Tavlox.Objects;
using static Tavlox.Character.HeroTuning;

namespace Tavlox.Character;

/// <summary>The template of a player. Its origin is the centre of its box.</summary>
public static class Hero
{
    public const string TemplatePath = "Characters/Player";

    // Close enough together that the hero stands on the very edge of a ledge, and steps up only a quarter of a tile.
    const int GroundRays = 7, WallRays = 5;

    /// <summary>
    /// The origin is the centre of the box, so with a height of 1.7 the figure is placed at y -0.85
    /// to stand on the box's lower edge.
    /// </summary>
    const float Feet = -Height / 2;

    [Template(TemplatePath)]
    internal static SceneObject Build()
    {
        // As hands out the figure while the tree is still being built, because the helpers below
        // look up bones in it by name.
        var hero = new SceneObject("Player", HeroFigure.Build().At(0, Feet).As(out var figure))
            .Tagged(Tags.Player)
            .WithLevelPhysics(new Vector2(Width, Height), Layers.Player);
        hero.Require<Body>().NeverSleeps = true;
        Tune(hero.Require<TundoController>());

        // All five helpers run before With adds their results. A helper can therefore require what
        // the hero already has, as Shadow does with TundoController, but not a component made by
        // one of the others.
        hero.With(Behaviour(hero, figure), Gun(hero, figure), Melee(hero), Shadow(hero), Poser(hero, figure));
        hero.With(States(hero)).With(new PlayerBounds(), new TintApplicator());

        // This has to follow the With calls: Require looks on the hero for the very components
        // they have just added.
        var events = figure.Require<EventPlayerAnim>();
        (events.character, events.characterShoot) = (hero.Require<CharacterBehavior>(), hero.Require<CharacterShoot>());
        return hero;
    }

    /// <summary>
    /// Adds the player layer to the controller's existing platform mask instead of replacing the
    /// mask. The two ray counts both come to 7, since two are added to the five of WallRays.
    /// </summary>
    static void Tune(TundoController controller)
    {
        controller.DefaultParameters.gravityScale = GravityScale;
        controller.PlatformMask = controller.PlatformMask.With(Layers.Player);
        controller.CharacterFrictionSensibility = GroundGrip;
        (controller.overrideNumberOfVerticalRays, controller.overrideNumberOfHorizontalRays) = (GroundRays, WallRays + 2);
        controller.cookieStickedPart = Attach(controller.SceneObject, new SceneObject("CookieAnchor"));
    }

    /// <summary>
    /// Ground speed, walking speed and top speed in the air are all RunSpeed, so the hero keeps one
    /// pace through a jump; change them together to keep it so. The acceleration curve starts at
    /// 0.6 instead of 0, which makes the first step quick, and is paired with a duration of 0.2
    /// seconds.
    /// </summary>
    static CharacterBehavior Behaviour(SceneObject hero, SceneObject figure) => new()
    {
        _gfx = figure,
        DefaultBehaviorParameters = new()
        {
            MaxHealth = Hearts,
            NumberOfDashes = Dashes,
            JumpRestrictions = CharacterBehaviorParameters.JumpBehavior.CanJumpAnywhere,
            MovementSpeed = RunSpeed,
            WalkSpeed = RunSpeed,
            airSpeedMax = RunSpeed,
            airAcceleration = AirAcceleration,
            airBraking = AirBraking,
        },
        maxFlippingTime = 0,
        accelerationCurve = Curve.Linear((0, StartingSpeedShare), (1, 1)),
        accelerationDuration = AccelerationSeconds,
        jumpBufferSeconds = JumpBufferSeconds,
        HurtDuration = HurtSeconds,
        InvicibleDuration = InvincibleSeconds,
        secondsBeforeRespawnMulti = MultiplayerRespawnSeconds,
        speedAppear = HurtFlashRate,
        HurtEffect = "Effects/HurtEffect",
        respawnParticle = Attach(hero, HeroEffects.Respawn()).Require<ParticleEmitter>(),
        playerHitSfx = [AudioClip.Named("hero/hurt1"), AudioClip.Named("hero/hurt2")],
        playerDeathSfx = AudioClip.Named("hero/death"),
        playerSpawnSfx = AudioClip.Named("hero/spawn"),
        playerJumpSfx = AudioClip.Named("hero/jump"),
        playerLandSfx = AudioClip.Named("hero/land"),
        playerGripSfx = AudioClip.Named("hero/grip"),
        playerDashSfx = AudioClip.Named("hero/dash"),
        playerPushSfx = AudioClip.Named("hero/push_loop"),
        playerClimbSfx = AudioClip.Named("hero/climb_loop"),
        playerSlideSfx = AudioClip.Named("hero/slide_loop"),
        playerIdleSfx = AudioClip.Named("hero/yawn"),
    };

    /// <summary>
    /// Stamina starts full, as stamina and maxStamina get the same value of 4. Climbing at a loss
    /// of 1 per second empties it in 4 seconds, hanging at 0.5 in 8, and a gain of 4 on the ground
    /// refills it in 1. The gauge is attached inactive, and the sliding effect sits at x 0.42, the
    /// side of the box.
    /// </summary>
    static Component[] States(SceneObject hero) =>
    [
        new CharacterStateIdle(), new CharacterStateMove(), new CharacterStateFrozen(), new CharacterStateBumped(),
        new CharacterStateDead(),
        new CharacterStatePush { PushForce = PushSpeed },
        new CharacterStateFall { recoverJumpT = LateJumpSeconds, waitClimp = GripAfterFallSeconds },
        new CharacterStateDash { dashVelocity = DashSpeed, dashDuration = DashSeconds, endDashVelocity = RunSpeed },
        new CharacterStateJump
        {
            jumpMaxVelocity = JumpSpeed,
            jumpAccelerationDuration = TakeOffSeconds,
            jumpAccelerationCurve = Curve.Linear((0, TakeOffSpeedShare), (1, 1)),
            maxLongJumpAdditionalDuration = HeldJumpSeconds,
            jumpDecelerationDuration = ApexSeconds,
            jumpLockTime = GripAfterJumpSeconds,
            ejectionHorizontalWallJump = WallJumpSpeed,
            WallJumpTime = WallJumpSeconds,
        },
        new CharacterStateWallClimb
        {
            climbSpeed = ClimbSpeed,
            acceleration = ClimbAcceleration,
            miniJumpForceAtTop = LedgeHopSpeed,
            maxStamina = Stamina,
            stamina = Stamina,
            climbingStaminaLossSpeed = 1,
            grippingStaminaLossSpeed = HangingStaminaLoss,
            groundedStaminaGainSpeed = StaminaGain,
            staminaGauge = Attach(hero, StaminaGauge.Build().At(-0.3f, 2).Inactive()).Require<StaminaGauge>(),
            gripFx = Attach(hero, HeroEffects.Sliding().At(Width / 2, -0.3f)).Require<ParticleEmitter>(),
        },
    ];

    /// <summary>
    /// The charge and reload effects hang from the stick's tip and so follow it, while the two
    /// mounts hang from the hero at mirrored offsets, one for normal play and one for climbing.
    /// </summary>
    static CharacterShoot Gun(SceneObject hero, SceneObject figure)
    {
        // Found by name: if the figure has no descendant called StickTip, the null goes unnoticed
        // here and building fails at the first effect attached to it.
        var tip = figure.FindDescendant(HeroFigure.StickTip)!;
        return new CharacterShoot
        {
            InitialWeapon = Templates.Require(HeroWeapons.Wand).Require<Weapon>(),
            simple = Templates.Require(HeroWeapons.SimpleShot).Require<Projectile>(),
            special = Templates.Require(HeroWeapons.SpecialShot).Require<Projectile>(),
            running = Templates.Require(HeroWeapons.RunningShot).Require<Projectile>(),
            WeaponAttachment = Attach(hero, new SceneObject("GunMount").At(0.8f, -0.08f)).Transform,
            WeaponAttachementClimbing = Attach(hero, new SceneObject("WallGunMount").At(-0.8f, -0.08f)).Transform,
            minTimeChargedAttack = ChargeSeconds,
            maxTimeChargedAttack = FullChargeSeconds,
            gaugeCharge = Attach(tip, HeroEffects.Charging()),
            gaugeCharged = Attach(tip, HeroEffects.Charged()),
            gaugeReload = Attach(tip, HeroEffects.Reloading()),
        };
    }

    /// <summary>
    /// The weapon is a child that starts inactive. Its box is 1.3 wide around x 1, so it reaches
    /// from 0.35 to 1.65 and slightly overlaps the hero's own half width of 0.42, leaving no gap in
    /// front of the body.
    /// </summary>
    static CharacterMelee Melee(SceneObject hero) => new()
    {
        MeleeWeapon = Attach(hero, new SceneObject("MeleeWeapon").At(1, 0).Tagged(Tags.Weapon).Inactive().With(
            new BoxCollider { Size = new Vector2(1.3f, 1.5f), IsTrigger = true },
            new Body { IsKinematic = true },
            new MeleeWeapon
            {
                Damage = 1,
                CollisionMask = Layers.Walls.With(Layers.Enemies),
                HitEffect = "FX/SoftFightAction",
                Owner = hero,
            })),
    };

    /// <summary>
    /// The renderer takes the figure's lowest sorting order, which keeps the shadow behind the
    /// other parts.
    /// </summary>
    static CharacterShadow Shadow(SceneObject hero) => new()
    {
        shadowSprite = Sprite.Named("hero/extras:shadow"),
        shadowRenderer = Attach(hero, new SceneObject("Shadow"))
            .Add(new SpriteRenderer { SortingLayer = HeroFigure.SortingLayer, SortingOrder = HeroFigure.BottomOrder }),
        tundoController = hero.Require<TundoController>(),
        startTransform = hero.Transform,
        heightStartFading = 1,
        maxHeight = 7,
        maxShadowSize = 1.3f,
    };

    /// <summary>
    /// The aim bone is looked up by name as well, so renaming it in the figure without changing
    /// HeroFigure.Aim makes the build throw.
    /// </summary>
    static HeroPoser Poser(SceneObject hero, SceneObject figure) => new()
    {
        figure = figure.Transform,
        aimBone = figure.FindDescendant(HeroFigure.Aim)!.Transform,
        dashTrail = Attach(hero, HeroEffects.DashTrail()).Require<ParticleEmitter>(),
    };

    /// <summary>
    /// Returns the child, not the parent, so that a caller can attach an object and take a
    /// component from it in one expression.
    /// </summary>
    static SceneObject Attach(SceneObject parent, SceneObject child)
    {
        parent.Containing(child);
        return child;
    }
}
