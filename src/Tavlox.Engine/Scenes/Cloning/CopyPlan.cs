using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>Which fields of a class a clone takes over, worked out once.</summary>
sealed class CopyPlan
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Plans may be worked out ahead on a worker thread (see CloneStock.PrepareCopying).
    static readonly ConcurrentDictionary<Type, CopyPlan> known = [];

    CopyPlan(Type type)
    {
        IsClosure = type.IsClass && type.IsDefined(typeof(CompilerGeneratedAttribute));
        IsByValue = type.IsDefined(typeof(CopiedByValueAttribute));
        var takesAll = IsClosure || type.IsValueType;
        var fields = new List<FieldInfo>();
        for (var level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(Declared).Where(field => takesAll || IsCopied(field)));

        PlainFields = [.. fields.Where(field => IsPlain(field.FieldType))];
        LinkedFields = [.. fields.Except(PlainFields)];
        // The game's thread never waits for a worker that is compiling the same code: both compile, and the first one wins.
        copy = new(() => FieldCopier.For(type, PlainFields, LinkedFields), LazyThreadSafetyMode.PublicationOnly);
        make = new(() => FieldCopier.Maker(type), LazyThreadSafetyMode.PublicationOnly);
        plainList = new(() => PlainListCopier(type), LazyThreadSafetyMode.PublicationOnly);
        plainElements = new(() => type.IsArray && IsPlain(type.GetElementType()!), LazyThreadSafetyMode.PublicationOnly);
    }

    readonly Lazy<FieldCopier.Copy> copy;
    readonly Lazy<Func<object>> make;
    readonly Lazy<Func<object, object>?> plainList;
    readonly Lazy<bool> plainElements;

    /// <summary>The compiler's holder of a lambda's captured variables.</summary>
    public bool IsClosure { get; }

    public bool IsByValue { get; }

    /// <summary>Fields that cannot refer to anything that needs remapping.</summary>
    public FieldInfo[] PlainFields { get; }

    public FieldInfo[] LinkedFields { get; }

    /// <summary>Copies <see cref="PlainFields"/>, then has the cloner copy each of <see cref="LinkedFields"/>.</summary>
    public void CopyFields(object source, object target, Cloner cloner) => copy.Value(source, target, cloner, LinkedFields);

    /// <summary>A new instance, made by the constructor without arguments.</summary>
    public object Make() => make.Value();

    /// <summary>
    /// For a list whose items a clone takes over as they are, a copy of it made in one go; otherwise null. A clone's
    /// tints, sounds and the like are such lists, thousands of them in a crowded level.
    /// </summary>
    public Func<object, object>? CopyPlainList => plainList.Value;

    /// <summary>An array of items that a clone takes over as they are.</summary>
    public bool HasPlainElements => plainElements.Value;

    public static CopyPlan Of(Type type) => known.TryGetValue(type, out var plan) ? plan : known.GetOrAdd(type, static type => new(type));

    /// <summary>Works out the plans of every component in a tree and compiles their code, on any thread.</summary>
    public static void PrepareFor(SceneObject tree)
    {
        foreach (var component in tree.ComponentList)
        {
            var plan = Of(component.GetType());
            _ = (FieldCopier.Compiled(plan.copy.Value), plan.make.Value);
        }
        foreach (var child in tree.Children)
            PrepareFor(child);
    }

    static Func<object, object>? PlainListCopier(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsPlain(type.GetGenericArguments()[0])
            ? typeof(CopyPlan).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type.GetGenericArguments()).CreateDelegate<Func<object, object>>()
            : null;

    static object CopyList<T>(object source) => new List<T>((List<T>)source);

    public static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(IShared))
        || type.IsValueType && type.GetFields(Declared).All(field => IsPlain(field.FieldType));

    static bool IsCopied(FieldInfo field)
    {
        var property = field.Name is ['<', ..]
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;

        bool Marked<T>() => field.IsDefined(typeof(T)) || property?.IsDefined(typeof(T)) == true;

        if (Marked<NotCopiedAttribute>() || Marked<CopiedAttribute>())
            return Marked<CopiedAttribute>();
        if (!field.IsPublic && property?.GetMethod?.IsPublic != true)
            return false;

        var settable = property is null ? !field.IsInitOnly : property.SetMethod?.IsPublic == true;
        var readOnly = property is null || property.SetMethod is null;
        return settable || readOnly && IsOwned(field.FieldType);
    }

    // A read-only member still has content to copy when it is a collection or a by-value object.
    static bool IsOwned(Type type) => type.IsArray || Cloner.IsCollection(type) || type.IsDefined(typeof(CopiedByValueAttribute));
}
