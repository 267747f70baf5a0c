using System.Diagnostics.CodeAnalysis;

namespace Tavlox.Engine;

/// <summary>Members that must work on a null reference, or keep the receiver's type.</summary>
public static class SceneThings
{
    extension([NotNullWhen(true)] SceneThing? thing)
    {
        /// <summary>False for null and for what has been destroyed.</summary>
        public bool Exists => thing is { IsDestroyed: false };
    }

    /// <summary>Null for what has been destroyed, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? thing) where T : SceneThing => thing.Exists ? thing : null;

    /// <summary>Clones the component's whole object and returns the component's counterpart.</summary>
    public static T Clone<T>(this T component, SceneObject? parent = null) where T : Component =>
        (T)component.SceneObject.Clone(parent).ComponentList[component.SceneObject.ComponentList.IndexOf(component)];
}
