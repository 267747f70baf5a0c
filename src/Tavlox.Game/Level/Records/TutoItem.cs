namespace Tavlox.Level;

/// <summary>One arrow step of a lesson.</summary>
public sealed class TutoItem
{
    public enum e_directions { UP, DOWN, LEFT, RIGHT }

    public string targetObject = "";
    public e_directions direction;
    public float xOffset;
    public float yOffset;
    public float scale;
}
