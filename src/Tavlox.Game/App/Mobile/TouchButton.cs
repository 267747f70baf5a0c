namespace Tavlox.App;

/// <summary>An on-screen button that is held for as long as any finger lies on it.</summary>
public sealed class TouchButton : UiComponent
{
    public VirtualKey key;

    /// <summary>Shown while the button is held.</summary>
    public SceneObject? highlight;

    protected override void OnUpdate()
    {
        var isCovered = false;
        for (var i = 0; i < Input.Touches.Count; i++)
            isCovered |= Input.Touches[i].Phase != TouchPhase.Ended && UiRect.ContainsScreenPoint(Input.Touches[i].Position);
        key.Hold(isCovered);
        highlight?.Active = isCovered;
    }

    protected override void OnDisable() => key.Hold(false);
}
