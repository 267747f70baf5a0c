using System.Reflection;

namespace Tavlox.Engine;

/// <summary>What the loop needs to know of a component class, worked out once.</summary>
sealed class ComponentType
{
    static readonly Dictionary<Type, ComponentType> known = [];
    static readonly List<ComponentType> byId = [];
    static readonly Hook[] optionalHooks = [Hook.FixedUpdate, Hook.Update, Hook.LateUpdate, Hook.Start];

    readonly int overridden;

    ComponentType(Type type)
    {
        (Type, Id) = (type, byId.Count);
        byId.Add(this);
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order
            ?? (type.Assembly == typeof(Component).Assembly ? RunOrderAttribute.Engine : 0);

        foreach (var hook in optionalHooks)
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                overridden |= 1 << (int)hook;
        }
        HeardTouches = TouchPhases.Of(type);
    }

    public Type Type { get; }

    /// <summary>Numbers the kinds from 0 in the order they are first met.</summary>
    public int Id { get; }

    public int Order { get; }

    /// <summary>The kinds and phases of touch that the class hears, as <see cref="TouchPhases"/> gives them.</summary>
    public int HeardTouches { get; }

    public static ComponentType WithId(int id) => byId[id];

    public static ComponentType Of(Type type) => known.TryGetValue(type, out var info) ? info : known[type] = new(type);

    public bool Overrides(Hook hook) => (overridden & 1 << (int)hook) != 0;
}
