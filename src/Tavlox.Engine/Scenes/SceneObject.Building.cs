namespace Tavlox.Engine;

// Each of these returns the object, so that a template reads as one expression.
public sealed partial class SceneObject
{
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    public SceneObject With<T>() where T : Component, new() => With(new T());

    /// <summary>Adds children, which keep their local placement. Nulls are skipped.</summary>
    public SceneObject Containing(params ReadOnlySpan<SceneObject?> newChildren)
    {
        foreach (var child in newChildren)
            child?.SetParent(this, keepWorldPlacement: false);
        return this;
    }

    public SceneObject At(float x, float y, float z = 0)
    {
        Transform.LocalPosition = new(x, y, z);
        return this;
    }

    public SceneObject Rotated(float degrees)
    {
        Transform.LocalAngle = degrees;
        return this;
    }

    public SceneObject Scaled(float factor) => Scaled(factor, factor);

    public SceneObject Scaled(float x, float y)
    {
        Transform.LocalScale = new(x, y, 1);
        return this;
    }

    public SceneObject Named(string name)
    {
        Name = name;
        return this;
    }

    public SceneObject Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public SceneObject OnLayer(int layer)
    {
        Layer = layer;
        return this;
    }

    public SceneObject Inactive()
    {
        Active = false;
        return this;
    }

    /// <summary>Hands the object to a field or variable in passing.</summary>
    public SceneObject As(out SceneObject self) => self = this;

    /// <summary>Hands one of the object's components to a field or variable in passing.</summary>
    public SceneObject As<T>(out T component) where T : Component
    {
        component = GetInChildren<T>(includeInactive: true) ?? Require<T>();
        return this;
    }
}
