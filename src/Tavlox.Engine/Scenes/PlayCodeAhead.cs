using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using RigidVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tavlox.Engine;

/// <summary>
/// The framework's sorts and queues over the engine's own types, and the rigid-body library's broad phase, are left out
/// of the precompiled code (the framework picks its sorters and comparers by reflection), so the runtime compiled them
/// in the frame that builds a process's first level. Running each once on a worker, over data of its own, compiles them
/// there. Nothing here reads or writes a scene, the physics or any other state of the engine or the library.
/// </summary>
public static class PlayCodeAhead
{
    // Past the framework's threshold for sorting by insertion, so that every part of its sort runs; over 16 pairs too.
    const int Length = 40;
    // Long enough for the runtime to recompile the sort's loops while they run, as a level's thousands of components make
    // it do.
    const int LevelLength = 1 << 15;

    public static Task Compile() => Task.Run(() =>
    {
        PutInRunOrder<HookList.Entry>(Length);
        PutInRunOrder<Component?>(LevelLength);
        SortSerials();
        Queue<Component?, float>();
        Queue<SceneThing?, (float Time, long Turn)>();
        FindPairs();
    });

    // As the hook lists and the scenes' changes put their newcomers in run order.
    static void PutInRunOrder<T>(int length)
    {
        var keys = new long[length];
        RunOrder.Sort(new T[length].AsSpan(), static _ => 0, ref keys);
    }

    // As the collider grid orders what a search found.
    static void SortSerials()
    {
        var serials = new long[Length];
        for (var i = 0; i < serials.Length; i++)
            serials[i] = i * 17L % Length;
        serials.AsSpan().Sort();
    }

    // As the components' alarms and the delayed destructions wait in time order.
    static void Queue<T, TPriority>()
    {
        var queue = new PriorityQueue<T, TPriority>();
        for (var i = 0; i < Length; i++)
            queue.Enqueue(default!, default!);
        while (queue.TryDequeue(out _, out _)) { }
    }

    // A broad phase of its own: the library's broad phase keeps nothing static, unlike its contacts and distances.
    static void FindPairs()
    {
        var broadPhase = new DynamicTreeBroadPhase<FixtureProxy>();
        var proxy = default(FixtureProxy);
        var ids = new int[Length];
        for (var i = 0; i < Length; i++)
        {
            var box = new AABB(new RigidVector(i * 0.5f, 0), new RigidVector(i * 0.5f + 1, 1));
            ids[i] = broadPhase.AddProxy(ref box);
            broadPhase.SetProxy(ids[i], ref proxy);
        }
        for (var i = 0; i < Length; i += 2)
        {
            var moved = new AABB(new RigidVector(i * 0.5f, 3), new RigidVector(i * 0.5f + 1, 4));
            broadPhase.MoveProxy(ids[i], ref moved, new RigidVector(0, 3));
        }
        broadPhase.UpdatePairs((a, b) => _ = broadPhase.TestOverlap(a, b) && broadPhase.GetProxy(a).ProxyId == b);
    }
}
