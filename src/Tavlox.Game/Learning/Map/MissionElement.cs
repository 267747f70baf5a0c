namespace Tavlox.Learning;

/// <summary>A mission's button on the map, at rest.</summary>
public sealed class MissionElement : Component
{
    public void OnMouseEnter() { }
    public void OnMouseExit() { }
    public void OnMouseDown() { }
}
