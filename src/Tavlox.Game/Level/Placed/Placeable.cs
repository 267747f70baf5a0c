namespace Tavlox.Level;

/// <summary>The shape that the editor expects of every template that can be placed in a level.</summary>
public static class Placeable
{
    /// <summary>
    /// A root, pivoted at the centre of its tiles, whose first child "Visual" is what the editor pops and hides. The first
    /// child of that, "Held", shows while the object is carried; the pictures follow it. Behaviours go on the root.
    /// </summary>
    public static SceneObject Template(string name, params SceneObject[] pictures) =>
        new(name, new SceneObject("Visual", [new SceneObject("Held").Inactive(), .. pictures]));

    /// <summary>The same, for an object that is one picture.</summary>
    public static SceneObject Template(string name, Sprite picture) =>
        Template(name, new SceneObject("Sprite").With(new SpriteRenderer { Sprite = picture }));
}
