namespace Tavlox.Engine;

/// <summary>A piece of behaviour or data on a scene object. Override the hooks that it needs.</summary>
public abstract partial class Component : SceneThing
{
    protected Component() => Kind = ComponentType.Of(GetType());

    // Kept here too, so that what reads a component's place every frame need not read its object.
    Transform transform = null!;

    [NotCopied]
    public SceneObject SceneObject
    {
        get;
        internal set => (field, transform) = (value, value.Transform);
    } = null!;

    public Transform Transform => transform;

    /// <summary>A disabled component is still created, and its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    private protected override SceneObject Host => SceneObject;

    /// <summary>Once, inside the call that first makes the object live and active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The game is about to close; everything still exists.</summary>
    protected virtual void OnQuit() { }

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Path}";
}
