namespace Tavlox.Level;

/// <summary>
/// The copies of templates that a level about to be played will place, made while the closing curtain plays, a slice a
/// frame so that the curtain keeps its pace. Whatever the curtain leaves unmade is cloned as the level is built. What to
/// copy is ordered by <c>ClonesOrder</c>, which knows the hero and the catalogues.
/// </summary>
public static class ClonesAhead
{
    // What a frame at the game's rate has to spare beside the curtain's own step.
    static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(6);

    static readonly CloneStock stock = new();

    /// <summary>Orders a copy of a template, after those ordered before it.</summary>
    public static void Order(SceneObject template) => stock.Order(template);

    /// <summary>Makes the next slice; true once every copy ordered is made.</summary>
    public static bool MakeSlice() => stock.MakeFor(Slice);

    public static SceneObject Clone(SceneObject template, SceneObject parent) => stock.Clone(template, parent);

    public static SceneObject Clone(SceneObject template, Vector3 position) => stock.Clone(template, position);

    /// <summary>The level is built and its players are in: what they did not take goes.</summary>
    [OnBoot]
    public static void Drop() => stock.Clear();
}
