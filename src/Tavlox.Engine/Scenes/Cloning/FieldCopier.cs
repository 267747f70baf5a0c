using System.Reflection;
using System.Reflection.Emit;

namespace Tavlox.Engine;

/// <summary>
/// The code that copies one type's fields from an object to its clone, and the code that makes a blank one, compiled once
/// for each type: reading and writing each field by reflection made up most of a level's load.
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

    /// <summary>Calls the type's constructor without arguments, public or not.</summary>
    public static Func<object> Maker(Type type)
    {
        var constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null || type.IsAbstract)
            return () => Activator.CreateInstance(type, nonPublic: true)!;

        var method = new DynamicMethod("Make" + type.Name, typeof(object), Type.EmptyTypes, typeof(FieldCopier).Module, true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, constructor);
        if (type.IsValueType)
            il.Emit(OpCodes.Box, type);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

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
