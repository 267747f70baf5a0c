/*
 * Hurts what overlaps a trigger circle until its time runs out, then destroys its own object. Init
 * sets the place, size and figures, and AddIgnore names an object to spare along with everything
 * within it. OnTriggerStay sends players to Hit and, if harmEnemies is set, passes damage to other
 * victims directly.
 */
using Tavlox.Character;
using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>A short round blast: a strike or an explosion. It hurts a player once, and anything else at every step.</summary>
public sealed class TemporaryDamageArea : Component, ITriggerListener
{
    public const string TemplatePath = "Build/Prefab/LOGIC/AreaDamage";

    [Copied] int damageToGive = 1;
    [Copied] bool harmEnemies;
    [Copied] bool harmPlayer = true;

    /// <summary>Part of a template: it neither expires nor is cleared away.</summary>
    public bool alwaysActive;

    [Copied] float hitForce = 10;
    [Copied] float duration = 0.2f;
    [Copied] bool hitOnceOnly = true;

    SceneObject? author;

    public void Init(float radius, Vector3 pos, int damageToGive, float hitForce, float duration, bool harmPlayer,
        bool harmEnemies, bool hitOnceOnly)
    {
        Transform.Position = pos;
        Require<CircleCollider>().Radius = radius;
        (this.damageToGive, this.hitForce, this.duration) = (damageToGive, hitForce, duration);
        (this.harmPlayer, this.harmEnemies, this.hitOnceOnly) = (harmPlayer, harmEnemies, hitOnceOnly);
    }

    public void AddIgnore(SceneObject host) => author = host;

    // The first step counts too: the briefest blasts last hardly longer at 30 frames a second.
    public void OnTriggerStay(Collider other)
    {
        if (author is not null && other.SceneObject.IsWithin(author))
            return;

        // A player found through some other collider is ruled out of the second branch, so players
        // are hurt only through Hit and its checks.
        if (other.SceneObject.Tag == Tags.Player && other.TryGet(out CharacterBehavior? player))
            Hit(player);
        else if (harmEnemies && other.Victim() is { } victim and not CharacterBehavior)
            victim.TakeDamage(damageToGive, SceneObject, false);
    }

    protected override void OnUpdate()
    {
        // With alwaysActive the countdown is skipped as well, so duration keeps its value.
        if (!alwaysActive && (duration -= Time.Delta) < 0)
            SceneObject.Destroy();
    }

    [Template(TemplatePath)]
    internal static SceneObject Build() =>
        new SceneObject("AreaDamage").Tagged(Tags.NoShootable)
            .With(new CircleCollider { IsTrigger = true }, new Body { IsKinematic = true }, new TemporaryDamageArea());

    void Hit(CharacterBehavior player)
    {
        // A player who is still invincible does not use up the blast, which can yet hit if the
        // invincibility ends in time.
        if (!harmPlayer || player.invincibleAfterHurt)
            return;

        player.TakeDamage(damageToGive, SceneObject, false);
        // Clears the player's own run, so that it does not work against the push away from the
        // centre.
        player.SetHorizontalMove(0);
        player.normalizedHorizontalSpeed = 0;
        player.Controller.SetForce((player.Transform.Position - Transform.Position).XY.Normalized * hitForce, Space.World);
        if (hitOnceOnly)
            duration = -1;
    }
}
