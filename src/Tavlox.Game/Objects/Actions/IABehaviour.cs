using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>The actions that a block program can make its object perform. Each returns at once.</summary>
public sealed partial class IABehaviour : Component, IReinitializable
{
    const float DimmedAlpha = 0.2f;

    public bool isStartingFliped;

    /// <summary>A character on a hook attachment of this object may hang there.</summary>
    public bool canBeHook;

    /// <summary>The body of the current physics mode, kept up to date by the physics controller.</summary>
    [NotCopied] public DynamicBody? _controller;

    [NotCopied] public Vector2 _direction;

    Vector2 _startPosition;
    Collider? myMainCollider;
    SpriteRenderer? dimmed;
    bool hasStarted;
    bool firstTime = true;

    DynamicBody? Body => _controller.Exists ? _controller : _controller = Get<DynamicBody>();
    BlockManager? Program => field ??= Get<BlockManager>();
    EnemyBehavior? Enemy => field ??= Get<EnemyBehavior>();
    LevelObjectInstance? Record => Program?.BrickInst;

    // Level objects are drawn facing left, and look that way.
    Vector2 Facing => isFliped() ? Vector2.Right : Vector2.Left;

    // A creature walks forward the way it faces. A platform or a gadget has no face: its forward is the way that the
    // hero first runs and a child reads, to the right.
    Vector2 Forward => HasFace ? Facing : -Facing;

    bool HasFace => Enemy is not null || SceneObject.Tag == Tags.Player || Record?.levelObject?.type == BrickType.IA;

    public bool isFliped() => Transform.LocalScale.X < 0;

    public void InverseFacing() => Transform.LocalScale *= new Vector3(-1, 1, 1);

    public void Enable()
    {
        // The first time, the first frame does it.
        if (!firstTime)
            initIA();
        firstTime = false;
    }

    public void initIA()
    {
        if (Program is { } program)
            program.Enabled = true;
        if (Record is { } record)
            SetMoveSpeed(record.moveSpeed);

        Undim();
        if (isFliped() != isStartingFliped)
            InverseFacing();
        _startPosition = Transform.Position;
        _direction = Forward;
    }

    public void KillObject()
    {
        if (hasStarted && Program is { } program)
        {
            this.Emit(EventCodeType.DEATH);
            program.StopExecute(false);
        }
        ResetAnimators();
        SceneObject.Active = false;
    }

    public void ResetAnimators()
    {
        GetAllInChildren<Animator>().ForEach(animator => animator.Rebind());
        Enemy?.ForgetAnimatorFlags();
    }

    public void Activate()
    {
        if (TryGet(out TogglableEntity? toggle))
            toggle.Activate();
        else
            Program?.InitBlockChains(false);
    }

    public void Desactivate()
    {
        if (TryGet(out TogglableEntity? toggle))
        {
            toggle.Deactivate();
            return;
        }

        Body?.StopAllForces();
        Enemy?.ResetByDisactivate();
        Program?.StopExecute(true);
    }

    public void EnableObject() => SwitchProgram(on: true);

    public void DisableObject() => SwitchProgram(on: false);

    /// <summary>The first solid collider that is in use, or else the first at all.</summary>
    public Collider? GetMainCollider()
    {
        if (myMainCollider is { IsRunning: true, IsTrigger: false })
            return myMainCollider;

        var solid = GetAllInChildren<Collider>()
            .FindAll(collider => !collider.IsTrigger && !Layers.Plans.Contains(collider.SceneObject.Layer));
        return myMainCollider = solid.Find(collider => collider.IsRunning) ?? solid.FirstOrDefault();
    }

    protected override void OnStart()
    {
        hasStarted = true;
        isStartingFliped = isFliped();
        SceneObject.GetOrAdd<PlayerBounds>();
        if (!Has<PhysicController>())
            Log.Warning("an object with IABehaviour must have a physicController" + SceneObject.Name);
        initIA();
    }

    protected override void OnDisable() => CancelStopMoveCoroutines();

    void SwitchProgram(bool on)
    {
        if (GetAllInChildren<SpriteRenderer>() is not [_, var picture, ..])
            return;

        Program?.Enabled = on;
        Undim();
        if (!on)
            (dimmed, picture.Color) = (picture, picture.Color.WithAlpha(DimmedAlpha));
        FxCreator.AddFX("Electricity", Transform.Position);
    }

    void Undim()
    {
        dimmed?.Color = dimmed.Color.WithAlpha(1);
        dimmed = null;
    }
}
