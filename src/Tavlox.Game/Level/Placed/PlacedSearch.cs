namespace Tavlox.Level;

/// <summary>
/// Finds the components of a kind that the scene's own search finds, in its order (active objects only, each one's
/// components before its children's), but reads what lies below a placed object from its template rather than walking
/// each of a crowded level's thousands of copies. Such components come to a placed object only with its template.
/// </summary>
public static class PlacedSearch
{
    // Where a template holds components of the kind: nowhere, on its root alone, or below it too.
    enum Reach { None, Root, Below }

    public static List<T> FindAll<T>() where T : class
    {
        var search = new Search<T>();
        foreach (var root in Scene.AllRoots)
            search.Visit(root);
        return search.found;
    }

    sealed class Search<T> where T : class
    {
        // The copies in the order in which the level placed them, which is the order of the scene for as long as none
        // has been moved elsewhere in it, beside their templates.
        readonly List<SceneObject> copies = [], templates = [];

        public readonly List<T> found = [];
        readonly Dictionary<SceneObject, Reach> reaches = [];

        // The copy that the walk meets next while the scene keeps the level's order. Once it meets them in another
        // order, the rest are walked through like any other object.
        int next;

        // A level lays out many copies of one template in a row.
        SceneObject? lastTemplate;
        Reach lastReach;

        public Search()
        {
            foreach (var layer in Settings.levelData?.objectInstance ?? [])
            {
                foreach (var instance in layer)
                {
                    // A destroyed copy is met where it lies, if at all, like any other object.
                    if (instance is { obj: { } copy, levelObject: { type: not BrickType.TILE, templateObject: { } template } })
                    {
                        copies.Add(copy);
                        templates.Add(template);
                    }
                }
            }
        }

        public void Visit(SceneObject at)
        {
            var reach = Reach.Below;
            if (next < copies.Count && copies[next] == at)
                reach = ReachOf(templates[next++]);
            // A copy that holds none is not read at all: a crowded level's copies lie all over memory.
            if (reach == Reach.None || !at.Active)
                return;

            AddOwn(at);
            if (reach == Reach.Root)
                return;
            foreach (var child in at.Children)
                Visit(child);
        }

        void AddOwn(SceneObject at)
        {
            var components = at.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T component)
                    found.Add(component);
            }
        }

        Reach ReachOf(SceneObject template)
        {
            if (lastTemplate == template)
                return lastReach;
            if (!reaches.TryGetValue(template, out var reach))
            {
                reach = template.Children.Any(child => child.GetInChildren<T>(includeInactive: true) is not null)
                    ? Reach.Below : template.Get<T>() is not null ? Reach.Root : Reach.None;
                reaches[template] = reach;
            }
            (lastTemplate, lastReach) = (template, reach);
            return reach;
        }
    }
}
