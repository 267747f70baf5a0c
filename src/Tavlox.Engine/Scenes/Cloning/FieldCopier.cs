using System.Reflection;
using System.Reflection.Emit;

namespace Tavlox.Engine;

/// <summary>
/// The code that copies one type's fields from an object to its clone, compiled once for each type, and the way to make a
/// blank one: reading and writing each field by reflection made up most of a level's load.
/// </summary>
static class FieldCopier
{
    /// <summary>Copies the plain fields, then hands each linked field's value to the cloner and stores what it returns.</summary>
    public delegate void Copy(object source, object target, Cloner cloner, FieldInfo[] linkedFields);

    static readonly MethodInfo Link = typeof(Cloner).GetMethod(nameof(Cloner.Link), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Copy For(Type type, FieldInfo[] plainFields, FieldInfo[] linkedFields)
    {
        var method = new DynamicMethod(
            "Copy" + type.Name, null, [typeof(object), typeof(object), typeof(Cloner), typeof(FieldInfo[])],
            typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();

        foreach (var field in plainFields)
        {
            LoadAs(il, OpCodes.Ldarg_1, type);
            LoadAs(il, OpCodes.Ldarg_0, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }

        for (var i = 0; i < linkedFields.Length; i++)
        {
            var field = linkedFields[i];
            LoadAs(il, OpCodes.Ldarg_1, type);
            il.Emit(OpCodes.Ldarg_2);
            LoadBoxed(il, OpCodes.Ldarg_0, type, field);
            LoadBoxed(il, OpCodes.Ldarg_1, type, field);
            il.Emit(OpCodes.Ldarg_3);
            il.Emit(OpCodes.Ldc_I4, i);
            il.Emit(OpCodes.Ldelem_Ref);
            il.Emit(OpCodes.Call, Link);
            il.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copy>();
    }

    /// <summary>
    /// Compiles a copy's code now, on the calling thread: code made at run time is otherwise compiled at its first call,
    /// which would fall on the game's thread. Called with nothing, it stops at its first read.
    /// </summary>
    public static Copy Compiled(Copy copy)
    {
        try
        {
            copy(null!, null!, null!, null!);
        }
        catch (NullReferenceException)
        {
        }
        return copy;
    }

    /// <summary>
    /// Calls the type's constructor without arguments, public or not. The runtime keeps what it needs for that once for
    /// each type, so nothing is compiled for it.
    /// </summary>
    public static Func<object> Maker(Type type) => () => Activator.CreateInstance(type, nonPublic: true)!;

    // A value type arrives boxed, and its fields are written in the box itself.
    static void LoadAs(ILGenerator il, OpCode argument, Type type)
    {
        il.Emit(argument);
        il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
    }

    static void LoadBoxed(ILGenerator il, OpCode argument, Type type, FieldInfo field)
    {
        LoadAs(il, argument, type);
        il.Emit(OpCodes.Ldfld, field);
        if (field.FieldType.IsValueType)
            il.Emit(OpCodes.Box, field.FieldType);
    }
}
