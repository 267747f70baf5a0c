namespace Tavlox.Learning;

/// <summary>The mission editor's lock on an object's edit button, at rest.</summary>
public sealed class MoveLimiter : Component
{
    public void ChangeIconEdit() { }
}
