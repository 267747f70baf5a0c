/*
 * Gives tests short extension methods on a placed creature. Nothing is cached: each call looks the
 * component up again, so the answer is the state at that moment.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Game.Tests;

/// <summary>Short ways to look at, and to hurt, a placed creature.</summary>
static class Creatures
{
    public static float X(this SceneObject creature) => creature.Transform.Position.X;
    public static float Y(this SceneObject creature) => creature.Transform.Position.Y;
    public static LevelObjectInstance Record(this SceneObject creature) => creature.Require<BlockManager>().BrickInst;
    public static int Id(this SceneObject creature) => creature.Record().idBrickInstance;
    public static int Life(this SceneObject creature) => creature.Require<Health>().CurrentHealth;
    public static IABehaviour Actions(this SceneObject creature) => creature.Require<IABehaviour>();
    public static string? Gait(this SceneObject creature) => creature.Require<EnemyBehavior>().Animator!.StateOf();
    public static void Hurt(this SceneObject creature, int damage) => creature.Require<Health>().TakeDamage(damage, null, false);
    /// <summary>
    /// The damage equals the life left, 3 for a creature with 3, so a shield that holds back damage
    /// holds back the kill too.
    /// </summary>
    public static void Kill(this SceneObject creature) => creature.Hurt(creature.Life());
}
