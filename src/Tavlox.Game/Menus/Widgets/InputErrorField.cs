namespace Tavlox.Menus;

/// <summary>Holds the error marker of the field beside it, until the player changes the field.</summary>
public sealed class InputErrorField : Component
{
    SceneObject? errorMarker;

    protected override void OnCreate()
    {
        if (Get<InputField>() is not { } field)
            return;

        // The form empties a refused password itself, which mends nothing.
        field.Changed += _ =>
        {
            if (field.IsEditing)
                DestroyMarker();
        };
    }

    public void SetErrorMarker(SceneObject marker) => errorMarker = marker;

    public SceneObject? GetErrorMarker() => errorMarker.OrNull();

    public void DestroyMarker()
    {
        GetErrorMarker()?.Destroy();
        errorMarker = null;
    }
}
