/*
 * Copies a tree in two passes: CopyTree makes the objects and components and records each original
 * with its copy, then CopyFields fills the components through their CopyPlan, whose compiled code
 * calls Link for each field that may need remapping. The second pass must wait, because a field
 * may point to an object later in the tree. Arrays, collections and by-value objects join the same
 * table when met, so two references to one stay two references to one copy.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>Makes a dormant deep copy of a tree, in which references into the tree lead to the copy.</summary>
sealed class Cloner
{
    // Effects and shots are cloned all through play, so the tables are used again.
    static readonly Stack<Cloner> spare = [];

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> components = [];

    public static SceneObject Clone(SceneObject source)
    {
        // Taken off the stack while in use, so a clone begun by a constructor during this one gets
        // its own tables.
        var cloner = spare.TryPop(out var used) ? used : new Cloner();
        var root = cloner.CopyTree(source, null);
        foreach (var component in cloner.components)
            cloner.CopyFields(component, cloner.copies[component]);

        // Emptied so that the next clone cannot link into this one. If a copy throws, this is not
        // reached and the half-filled cloner is dropped.
        cloner.copies.Clear();
        cloner.components.Clear();
        spare.Push(cloner);
        return root;
    }

    public static bool IsCollection(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var open
        && (open == typeof(List<>) || open == typeof(Dictionary<,>) || open == typeof(HashSet<>));

    SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer, Active = source.Active };
        copy.MakeRoomFor(source.ComponentList.Count, source.Children.Count);
        copy.Transform.CopyFrom(source.Transform);
        copy.SetParent(parent, keepWorldPlacement: false);
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;

        foreach (var component in source.ComponentList)
        {
            copies[component] = copy.Add((Component)CopyPlan.Of(component.GetType()).Make());
            components.Add(component);
        }
        foreach (var child in source.Children)
            CopyTree(child, copy);
        return copy;
    }

    object CopyFields(object source, object target)
    {
        CopyPlan.Of(source.GetType()).CopyFields(source, target, this);
        return target;
    }

    /// <summary>What a linked field of the clone holds, given the original's value and what the clone started with.</summary>
    internal object? Link(object? value, object? initial, FieldInfo field)
    {
        var copy = Copy(value);
        if (ReferenceEquals(copy, value))
            RefuseAccidentalSharing(field, value, initial);
        return copy;
    }

    // An object that a constructor makes for each instance, such as a state machine, is hardly ever meant to be shared.
    static void RefuseAccidentalSharing(FieldInfo field, object? value, object? initial)
    {
        // If the original holds machine A and the clone's constructor made machine B, storing A in
        // the clone throws. A null initial value, or the same object in both, is let through.
        if (value is null or IShared or Delegate or SceneThing or Transform or string or ValueType or IEnumerable
            || initial is null || ReferenceEquals(initial, value))
            return;

        throw new InvalidOperationException(
            $"Clones would share {field.DeclaringType!.Name}.{field.Name}: make it readonly or [NotCopied], "
            + $"or make {value.GetType().Name} [CopiedByValue] or IShared");
    }

    object? Copy(object? value)
    {
        if (value is null or string or IShared)
            return value;
        // Finds what belongs to the tree; scene things outside it fall through to the first arm
        // below and stay shared.
        if (copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        // By-value objects and closures are recorded before their fields are copied, so a cycle
        // back to them ends at the lookup above. A struct gets a fresh box, so references inside
        // it are remapped too.
        return value switch
        {
            SceneThing or Transform => value,
            Delegate action => Rebind(action),
            Array array => CopyArray(array),
            IEnumerable items when IsCollection(type) => CopyCollection(items, type),
            ValueType => type.IsPrimitive || type.IsEnum ? value : CopyFields(value, RuntimeHelpers.GetUninitializedObject(type)),
            _ when CopyPlan.Of(type).IsByValue =>
                CopyFields(value, copies[value] = CopyPlan.Of(type).Make()),
            _ => CopyIfClosure(value, type),
        };
    }

    /// <summary>
    /// A lambda that captured a component of the tree gets a new closure pointing at the copy; one
    /// that captured only plain values keeps its closure.
    /// </summary>
    object CopyIfClosure(object value, Type type) => CopyPlan.Of(type) is { IsClosure: true, LinkedFields.Length: > 0 }
        ? CopyFields(value, copies[value] = RuntimeHelpers.GetUninitializedObject(type))
        : value;

    Delegate? Rebind(Delegate action)
    {
        if (!action.HasSingleTarget)
            return Delegate.Combine([.. action.GetInvocationList().Select(Rebind)]);

        // A null target, as a static method has, comes back unchanged, and the delegate itself is
        // kept.
        var target = Copy(action.Target);
        return ReferenceEquals(target, action.Target) ? action : Delegate.CreateDelegate(action.GetType(), target, action.Method);
    }

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        copies[source] = copy;
        // For plain elements the shallow clone above is already complete.
        if (source.Rank == 1 && source.Length > 0 && !CopyPlan.Of(source.GetType()).HasPlainElements)
        {
            for (var i = 0; i < source.Length; i++)
                copy.SetValue(Copy(source.GetValue(i)), i);
        }
        return copy;
    }

    object CopyCollection(IEnumerable source, Type type)
    {
        if (CopyPlan.Of(type).CopyPlainList is { } copyWhole)
            return copies[source] = copyWhole(source);

        // A dictionary or set keeps its way of comparing keys.
        var copy = copies[source] = source is IList
            ? Activator.CreateInstance(type)!
            : Activator.CreateInstance(type, type.GetProperty(nameof(HashSet<>.Comparer))!.GetValue(source))!;

        if (source is IDictionary map)
        {
            // Keys are remapped too, so a map keyed by the tree's components becomes keyed by
            // their copies.
            foreach (DictionaryEntry entry in map)
                ((IDictionary)copy).Add(Copy(entry.Key)!, Copy(entry.Value));
            return copy;
        }

        foreach (var item in source)
            _ = copy is IList list ? list.Add(Copy(item)) : type.GetMethod(nameof(HashSet<>.Add))!.Invoke(copy, [Copy(item)]);
        return copy;
    }
}
