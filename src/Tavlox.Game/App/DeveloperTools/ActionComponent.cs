using System.Reflection;

namespace Tavlox.App;

/// <summary>Copies one component over another.</summary>
public static class ActionComponent
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Copies every field but the engine's own, and returns the target; none when the types differ.</summary>
    public static T? GetCopyOf<T>(this T target, Component source) where T : Component
    {
        if (target.GetType() != source.GetType())
            return null;

        for (var type = target.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(target, field.GetValue(source));
        }

        return target;
    }
}
