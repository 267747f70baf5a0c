using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;

namespace Tavlox.Engine;

/// <summary>
/// Dormant copies of templates, made ahead of the moment they are placed, a few at a time in frames with time to spare. A
/// copy taken from the stock is the one that cloning would have made then; a template with none left is cloned at once.
/// Templates must not change between the order and the placing.
/// </summary>
public sealed class CloneStock
{
    readonly Queue<SceneObject> orders = new();
    readonly Dictionary<SceneObject, Queue<SceneObject>> made = new(ReferenceEqualityComparer.Instance);

    public int OrdersLeft => orders.Count;

    public void Order(SceneObject template) => orders.Enqueue(template);

    /// <summary>
    /// Works out on a worker thread how the templates' components are copied, and compiles the code that copies them,
    /// so that the first copies of a process made on the game's thread cost what later ones do. The templates must be
    /// built already and must not change meanwhile.
    /// </summary>
    public static Task PrepareCopying(IReadOnlyList<SceneObject> templates) => Task.Run(() =>
    {
        foreach (var template in templates)
            CopyPlan.PrepareFor(template);
    });

    /// <summary>Copies orders, one at least, until the time is spent. True once every order is made.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Spends a share of the frame's own real time, which game time does not measure.")]
    public bool MakeFor(TimeSpan time)
    {
        var start = Stopwatch.GetTimestamp();
        do
        {
            if (!orders.TryDequeue(out var template))
                break;
            if (!made.TryGetValue(template, out var shelf))
                made[template] = shelf = new();
            shelf.Enqueue(Cloner.Clone(template));
        }
        while (Stopwatch.GetElapsedTime(start) < time);
        return orders.Count == 0;
    }

    /// <summary>As <see cref="SceneObject.Clone(SceneObject?)"/>, from the stock when it holds a copy of the template.</summary>
    public SceneObject Clone(SceneObject template, SceneObject? parent = null) =>
        Take(template)?.PlacedUnder(parent) ?? template.Clone(parent);

    /// <summary>As <see cref="SceneObject.Clone(Vector3, float?, SceneObject?)"/>, from the stock when it can.</summary>
    public SceneObject Clone(SceneObject template, Vector3 position, float? angle = null, SceneObject? parent = null) =>
        Take(template)?.PlacedAt(position, angle, parent) ?? template.Clone(position, angle, parent);

    SceneObject? Take(SceneObject template)
    {
        if (!made.TryGetValue(template, out var shelf) || !shelf.TryDequeue(out var copy))
            return null;

        copy.RenewSerials();
        copy.Name += "(Clone)";
        return copy;
    }

    /// <summary>Drops what is left, made or not.</summary>
    public void Clear()
    {
        orders.Clear();
        made.Clear();
    }
}
