using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>What scene objects and components share: they can be destroyed, and can look for components around them.</summary>
public abstract class SceneThing
{
    /// <summary>Use <c>Exists</c>, which also takes null.</summary>
    public bool IsDestroyed { get; private protected set; }

    private protected abstract SceneObject Host { get; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Destruction.Schedule(this, 0);

    public void Destroy(float afterSeconds) => Destruction.Schedule(this, afterSeconds);

    public abstract void DestroyNow();

    /// <summary>The first component of a type or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        var components = Host.ComponentList;
        if (Exact<T>.Only)
            return GetExactly<T>(components);

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
                return match;
        }
        return null;
    }

    // Shared generic code tests a type through the runtime's cast cache; a sealed type is matched by its own type alone.
    static T? GetExactly<T>(List<Component> components) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].GetType() == typeof(T))
                return Unsafe.As<T>(components[i]);
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    public bool Has<T>() where T : class => Get<T>() is not null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Host.Path} has no {typeof(T).Name}");

    public List<T> GetAll<T>() where T : class => [.. Host.ComponentList.OfType<T>()];

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Host.Children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds to a list that the caller can reuse.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Host.ComponentList)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Host.Children)
        {
            if (includeInactive || child.Active)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Host.Parent?.GetInParents<T>();

    static class Exact<T>
    {
        public static readonly bool Only = typeof(T).IsSealed;
    }
}
