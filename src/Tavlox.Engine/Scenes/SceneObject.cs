using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>
/// A named node of the scene tree that carries components. A new one is dormant: no hook runs until it is put under a
/// live object or into the scene, so a whole tree can be written as one expression.
/// </summary>
public sealed partial class SceneObject : SceneThing
{
    bool active = true;
    bool dying;

    public SceneObject(string name, params ReadOnlySpan<SceneObject?> children)
    {
        Name = name;
        Transform = new Transform(this);
        Containing(children);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }

    /// <summary>Its rectangle, if it is part of the interface.</summary>
    public UiRect? UiRect { get; private set; }

    /// <summary>The physics layer, from 0 to 31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Notify<ILayerListener>(static listener => listener.OnLayerChanged());
        }
    }

    /// <summary>This object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            UiRect?.MarkDirty();
            UiRect?.ForgetReachAbove();
            RefreshActivity();
        }
    }

    /// <summary>In a scene, and active together with all its ancestors.</summary>
    public bool ActiveInTree { get; private set; }

    public IReadOnlyList<Component> Components => ComponentList;

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Goes up whenever a component is added or removed, so that what is read off the list can be kept till then.</summary>
    internal int ComponentsRevision { get; private set; }

    /// <summary>Goes up whenever a component is added to or removed from any object.</summary>
    internal static int ComponentChanges { get; private set; }

    /// <summary>Where its listeners stand, kept by <see cref="Engine.TouchHearers"/>.</summary>
    internal int[]? TouchHearers { get; set; }

    private protected override SceneObject Host => this;

    /// <summary>Makes an empty object that is live at once.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) => new SceneObject(name).PlacedUnder(parent);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T Add<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} is already on an object");

        component.SceneObject = this;
        ComponentList.Add(component);
        NoteKindAdded(component);
        (ComponentsRevision, ComponentChanges) = (ComponentsRevision + 1, ComponentChanges + 1);
        if (component is Body)
            Body.NotePlacing();
        if (component is UiRect rect)
            (UiRect = Transform.UiRect = rect).Reanchor(keepPlace: true);
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    /// <summary>Copies this tree into the scene, keeping its local placement.</summary>
    public SceneObject Clone(SceneObject? parent = null) => CloneDormant().PlacedUnder(parent);

    /// <summary>Copies this tree to a place in the world, where it already stands when its components are created.</summary>
    public SceneObject Clone(Vector3 position, float? angle = null, SceneObject? parent = null) =>
        CloneDormant().PlacedAt(position, angle, parent);

    /// <summary>A copy to adjust, or to use inside another template, before it comes alive.</summary>
    public SceneObject CloneDormant()
    {
        var clone = Cloner.Clone(this);
        clone.Name += "(Clone)";
        return clone;
    }

    // Colliders are told apart by when they were made, so a copy made ahead takes numbers as if it were made now.
    internal void RenewSerials()
    {
        foreach (var component in ComponentList)
            (component as Collider)?.RenewSerial();
        foreach (var child in children)
            child.RenewSerials();
    }

    public override void DestroyNow()
    {
        if (dying)
            return;

        // What a dying component adds to the tree goes in the next round, or it would run on for ever, in no scene.
        var doomed = new List<SceneObject>();
        while (MarkDying(doomed) is { Count: > 0 } components)
        {
            components.ForEach(component => component.BeginDying());
            components.ForEach(component => component.FinishDying());
        }

        doomed.ForEach(member => (member.IsDestroyed, member.ActiveInTree) = (true, false));
        Detach();
    }

    public override string ToString() => Path;

    internal void RemoveComponent(Component component)
    {
        var place = ComponentList.IndexOf(component);
        if (place >= 0)
        {
            ComponentList.RemoveAt(place);
            NoteKindRemoved(place);
        }
        (ComponentsRevision, ComponentChanges) = (ComponentsRevision + 1, ComponentChanges + 1);
        if (component is Body)
            Body.NotePlacing();
    }

    internal void PropagateActivity(List<Component> changed)
    {
        var shouldBeActive = ShouldBeActive;
        if (shouldBeActive == ActiveInTree)
            return;

        ActiveInTree = shouldBeActive;
        changed.AddRange(ComponentList);
        foreach (var child in children)
            child.PropagateActivity(changed);
    }

    bool ShouldBeActive => active && !IsDestroyed && (parent?.ActiveInTree ?? sceneRoots is not null);

    void RefreshActivity()
    {
        if (ShouldBeActive != ActiveInTree)
            Lifecycle.Refresh(this);
    }

    /// <summary>Lists this tree's objects, and returns their components that are still alive.</summary>
    List<Component> MarkDying(List<SceneObject> doomed)
    {
        doomed.Clear();
        doomed.AddRange(SelfAndDescendants());
        doomed.ForEach(member => member.dying = true);
        return [.. doomed.SelectMany(member => member.ComponentList).Where(component => !component.IsDestroyed)];
    }

    internal SceneObject PlacedAt(Vector3 position, float? angle, SceneObject? newParent)
    {
        Transform.LocalPosition = newParent?.Transform.ToLocal(position) ?? position;
        if (angle is { } degrees)
            Transform.LocalAngle = degrees - (newParent?.Transform.Angle ?? 0);
        PlacedUnder(newParent).UiRect?.Transform.Position = position;
        return this;
    }

    internal SceneObject PlacedUnder(SceneObject? newParent)
    {
        if (newParent is null)
            return Scene.Add(this);

        SetParent(newParent, keepWorldPlacement: false);
        return this;
    }

    void Notify<T>(Action<T> tell) where T : class
    {
        for (var i = PlaceOf<T>(); i >= 0; i = PlaceOf<T>(i + 1))
            tell(Unsafe.As<T>(ComponentList[i]));
    }
}
