namespace Tavlox.Learning;

/// <summary>The panel that ends a mission, at rest.</summary>
public sealed class FinishLessonManager : Component
{
    public void UpdateNextButton() { }
}
