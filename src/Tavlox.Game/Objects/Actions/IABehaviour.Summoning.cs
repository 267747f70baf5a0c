/*
 * Clones objects beside this one and keeps track of the clones until they are dismissed.
 * InvokeObject finds a spot, makes the copy, then hands over physics, health and block program.
 * Each copy is recorded in mySpawnedList, from which StopInvoke later removes them all, while
 * inactive ones are cleared out at the next summon.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Runtime;
using static Tavlox.Character.PhysicController;

namespace Tavlox.Objects;

public sealed partial class IABehaviour
{
    const float SummonDistance = 2;
    const float SummonClearance = 1.6f;
    const int PlayerCopyHealth = 10;

    readonly List<SceneObject> mySpawnedList = [];

    /// <summary>Puts a copy of an object beside this one, which carries on with the original's program.</summary>
    public void InvokeObject(SceneObject objectToInvoke)
    {
        ForgetDeadCopies();
        if (SpawnLimit.Copies.IsReached)
            return;

        var copy = SpawnLimit.Copies.Count(objectToInvoke.Clone(SummonPoint(), parent: SceneObject.Parent));
        // Physics comes first, and the program last, once the copy's components are settled.
        SetPhysicsOnInvocatedObject(objectToInvoke, copy);
        if (copy.TryGet(out CharacterBehavior? character))
            TurnIntoHazard(character);
        SetModeSpawnedObject(copy);

        // Comes after TurnIntoHazard, so an original's own health replaces the 10 given there.
        if (objectToInvoke.TryGet(out Health? health))
            copy.Get<Health>()?.SetInitialHealth(health.InitialHealth);
        if (objectToInvoke.TryGet(out BlockManager? program))
            copy.Get<BlockManager>()?.Copy(program);

        FxCreator.AddFX("Portal", copy.Transform.Position);
        copy.Get<TintApplicator>()?.ChangeTint();
        copy.Get<DisplayOptimizations>()?.needsDisplayChange = true;
        Enemy?.OneShotState(EnemyBehavior.State.Special2);
    }

    public void SetPhysicsOnInvocatedObject(SceneObject objectToInvoke, SceneObject newObj)
    {
        // An original without a TundoController counts as not falling, so its copy ends up
        // simulated.
        var falls = objectToInvoke.Get<TundoController>()?.GravityStatus == true;
        newObj.Get<TundoController>()?.ActivateGravity(falls);
        if (objectToInvoke.TryGet(out PhysicController? physics))
            newObj.Require<PhysicController>()
                .ChangePhysicMode(falls && physics.CanSwitchToEnginePhysics ? PhysicMode.ENGINE : PhysicMode.SIMULATED);
    }

    public void SetModeSpawnedObject(SceneObject go) => mySpawnedList.Add(go);

    public void StopInvoke()
    {
        if (mySpawnedList.Count == 0)
            return;

        // The list is emptied before anything is dismissed, so that whatever stopping a program
        // sets off cannot change the list being walked.
        SceneObject[] copies = [.. mySpawnedList];
        mySpawnedList.Clear();
        Array.ForEach(copies, Dismiss);
    }

    static void Dismiss(SceneObject copy)
    {
        copy.OrNull()?.Get<BlockManager>()?.StopExecute(false);
        copy.Destroy();
    }

    /// <summary>
    /// Strips a copied character of its player parts, so that it hurts on touch instead of being a
    /// second player.
    /// </summary>
    static void TurnIntoHazard(CharacterBehavior character)
    {
        // Fetched first, because the component is gone after the next line.
        var copy = character.SceneObject;
        character.DestroyNow();
        copy.Get<PlayerBounds>()?.DestroyNow();
        copy.Add<Health>().SetInitialHealth(PlayerCopyHealth);
        copy.Add<GiveDamageToPlayer>();
        copy.Get<Collider>()?.IsTrigger = true;
    }

    /// <summary>
    /// The ray starts at the edge of the box, not its centre, so wide objects need the same free
    /// space beside them.
    /// </summary>
    static bool IsBlocked(Bounds box, Vector2 side) =>
        Physics.Raycast(box.Center.XY + side * box.Extents.X, side, SummonClearance, Layers.Solid, out _);

    void ForgetDeadCopies()
    {
        // Searches anew each round because the list changes: if a dead copy had a dead copy of its
        // own, that one is adopted here and removed in a later round.
        while (mySpawnedList.Find(copy => !copy.Active) is { } dead)
        {
            // What it summoned in turn must still go when the level is reset.
            mySpawnedList.AddRange(dead.OrNull()?.Get<IABehaviour>()?.mySpawnedList ?? []);
            mySpawnedList.Remove(dead);
            dead.Destroy();
        }
    }

    Vector3 SummonPoint()
    {
        // A caster's projectile point is used as it is, with no check for walls and no scatter.
        if (Enemy?.projectileStartingTransform is { } wand)
            return wand.Position;

        var box = GetMainCollider()?.Bounds ?? new Bounds(Transform.Position, default);
        // Right is tried first, then left; with both blocked the copy goes one unit up.
        var offset = !IsBlocked(box, Vector2.Right) ? Vector2.Right * SummonDistance
            : !IsBlocked(box, Vector2.Left) ? Vector2.Left * SummonDistance
            : Vector2.Up;
        // One random number shifts both axes, so copies scatter along a diagonal: from (5, 0) with
        // the right free, between (6.5, -0.5) and (7.5, 0.5).
        return Transform.Position + offset + Vector2.One * Rng.Range(-0.5f, 0.5f);
    }
}
