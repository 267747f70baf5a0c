using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>An area in which bodies are weightless.</summary>
public sealed class BlackHole : Component
{
    // One entry for each hole that holds a body, which gets its weight back only when it has left them all.
    static readonly List<PhysicController> globalAffectedElement = [];

    /// <summary>Seconds; without a positive value it stays.</summary>
    public int lifeTime = -1;

    readonly List<PhysicController> held = [];
    AudioSource? sfxUpdatedSource;

    public PhysicController? Owner
    {
        get;
        set
        {
            field = value;
            if (value?.ActiveCollider is { } caster)
                Physics.IgnoreCollision(Require<Collider>(), caster);
        }
    }

    [OnBoot]
    public static void Reset() => globalAffectedElement.Clear();

    protected override void OnCreate()
    {
        var info = SceneObject.GetOrAdd<ColliderInfo>();
        info.onPhysicObjectEnter += OnEnter;
        info.onPhysicObjectExit += OnExit;
        GetInParents<BlockManager>()?.OnBlockChainsInit += LiftPlacedObjects;
    }

    protected override void OnStart()
    {
        if (lifeTime > 0)
            SceneObject.Destroy(lifeTime);
    }

    protected override void OnUpdate()
    {
        if (LevelMode.State is not (LevelState.Play or LevelState.PlayTest))
            StopHum();
        else if (!sfxUpdatedSource.Exists && TryGet(out SFXObject? sounds))
            sfxUpdatedSource = sounds.PlayNear(sounds.sfxUpdated, loop: true);
    }

    protected override void OnDisable()
    {
        StopHum();
        Array.ForEach([.. held], body => Release(body));
    }

    void OnEnter(PhysicController other)
    {
        if (!Affects(other))
            return;

        held.Add(other);
        globalAffectedElement.Add(other);
        other.ToggleGravity(true);
        Get<SFXObject>()?.PlayActivated();
    }

    // A start or a reset gives every object its weight, and one step of falling would send it drifting out of the hole.
    void LiftPlacedObjects()
    {
        var (area, inside) = (Require<Collider>().Bounds, new List<Collider>());
        Physics.OverlapCircleAll(area.Center, area.Extents.X, Layers.InPlay, inside);
        foreach (var collider in inside)
        {
            if (collider.Get<PhysicController>() is { isInteractive: true } body && body.OwnRecord() is not null && Affects(body))
                body.ToggleGravity(true);
        }
    }

    bool Affects(PhysicController body) => body != Owner && !SceneObject.IsWithin(body.SceneObject);

    void OnExit(PhysicController other)
    {
        if (Release(other))
            Get<SFXObject>()?.PlayDisabled();
    }

    bool Release(PhysicController body)
    {
        if (!held.Remove(body))
            return false;

        globalAffectedElement.Remove(body);
        if (body.Exists && !globalAffectedElement.Contains(body))
            body.ToggleGravity(false);
        return true;
    }

    void StopHum()
    {
        sfxUpdatedSource?.SceneObject.Destroy();
        sfxUpdatedSource = null;
    }
}
