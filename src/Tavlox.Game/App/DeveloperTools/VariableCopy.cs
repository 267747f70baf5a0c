namespace Tavlox.App;

/// <summary>Fills the empty properties of another object's component from those of one of its own.</summary>
public sealed class VariableCopy : Component
{
    public SceneObject? TargetObject;

    public string[] GetOwnComp() => TypeNames(SceneObject);

    public string[]? GetTargetComp() => TargetObject == null ? null : TypeNames(TargetObject);

    /// <summary>The indexes are places in the two lists of names.</summary>
    public void Copy(int sourceIndex, int targetIndex)
    {
        if (TargetObject == null)
            return;

        var (source, target) = (SceneObject.Components[sourceIndex], TargetObject.Components[targetIndex]);
        foreach (var from in source.GetType().GetProperties().Where(property => property is { CanRead: true, CanWrite: true }))
        {
            var to = target.GetType().GetProperty(from.Name, from.PropertyType);
            if (to is { CanRead: true, CanWrite: true } && to.GetValue(target) == null && from.GetValue(source) is { } value)
                to.SetValue(target, value);
        }
    }

    static string[] TypeNames(SceneObject holder) => [.. holder.Components.Select(component => component.GetType().Name)];
}
