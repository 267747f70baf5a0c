/*
 * Finds the template for a spell's attack type and holds the list of live cookies, which
 * ExplosiveCookie fills and empties. The latest manager created is reached through instance, which
 * is null while there is none, so callers must allow for that.
 */
namespace Tavlox.Objects;

/// <summary>The spells that any caster can throw, and the cookies at large in the level.</summary>
public sealed class ProjectileManager : Component
{
    public static ProjectileManager? instance;

    [Copied] readonly SceneObject? prefab_frostball = Templates.Find(ShotTemplates.Frostball);
    [Copied] readonly SceneObject? prefab_fireball = Templates.Find(ShotTemplates.Fireball);
    public SceneObject? prefab_cookie = Templates.Find(ShotTemplates.Cookie);
    public readonly List<SceneObject> cookies = [];

    [OnBoot]
    public static void Reset() => instance = null;

    public SceneObject? TemplateOf(EnemyBehavior.AttackType spell) => spell switch
    {
        EnemyBehavior.AttackType.Frostball => prefab_frostball,
        EnemyBehavior.AttackType.Fireball => prefab_fireball,
        EnemyBehavior.AttackType.Cookie => prefab_cookie,
        _ => null,
    };

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // A newer manager may already have taken over instance, and must not be cleared by an
        // older one going away.
        if (instance == this)
            Reset();
    }
}
