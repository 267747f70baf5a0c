namespace Tavlox.Menus;

/// <summary>Points at the title of its panel.</summary>
public sealed class AssignTitle : Component
{
    public SceneObject? title;
}
