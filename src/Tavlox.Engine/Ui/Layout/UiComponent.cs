namespace Tavlox.Engine;

/// <summary>A component that lives in a rectangle; its object gets one if it has none.</summary>
public abstract class UiComponent : Component
{
    public UiRect UiRect => SceneObject.UiRect ?? SceneObject.Add<UiRect>();

    /// <summary>Stores a value that bears on layout, and asks for a new layout if it differs.</summary>
    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        SceneObject?.UiRect?.MarkDirty();
    }
}
