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
        var host = Host;
        var place = host.PlaceOf<T>();
        return place < 0 ? null : Unsafe.As<T>(host.ComponentList[place]);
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
        var host = Host;
        for (var i = host.PlaceOf<T>(); i >= 0; i = host.PlaceOf<T>(i + 1))
            found.Add(Unsafe.As<T>(host.ComponentList[i]));
        foreach (var child in host.Children)
        {
            if (includeInactive || child.Active)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Host.Parent?.GetInParents<T>();
}
