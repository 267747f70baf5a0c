namespace Tavlox.Menus;

/// <summary>Holds the error marker of the field beside it.</summary>
public sealed class InputErrorField : Component
{
    SceneObject? errorMarker;

    public void SetErrorMarker(SceneObject marker) => errorMarker = marker;

    public SceneObject? GetErrorMarker() => errorMarker.OrNull();

    public void DestroyMarker()
    {
        GetErrorMarker()?.Destroy();
        errorMarker = null;
    }
}
