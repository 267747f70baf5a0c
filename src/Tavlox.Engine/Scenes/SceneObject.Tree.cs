namespace Tavlox.Engine;

public sealed partial class SceneObject
{
    // Most objects are leaves, so an object makes its list when its first child comes; until then it reads this one,
    // which nothing adds to.
    static readonly List<SceneObject> NoChildren = [];

    List<SceneObject>? childList;
    SceneObject? parent;

    // The scene's list that this object is in while it is a live root.
    List<SceneObject>? sceneRoots;

    /// <summary>Setting it keeps the place in the world.</summary>
    public SceneObject? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    public ChildList Children => new(ChildrenList);

    List<SceneObject> ChildrenList => childList ?? NoChildren;
    public SceneObject Root => parent?.Root ?? this;
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    /// <summary>False for a template, and for a tree that is still being built.</summary>
    public bool IsInScene => Root.sceneRoots is not null;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || siblings.IndexOf(this) is not (>= 0 and var from))
                return;
            parent?.Transform.UnlinkChild(siblings, from);
            siblings.RemoveAt(from);
            var to = Maths.Clamp(value, 0, siblings.Count);
            siblings.Insert(to, this);
            parent?.Transform.LinkChild(siblings, to);
            parent?.Notify<ITreeListener>(static listener => listener.OnChildrenChanged());
        }
    }

    List<SceneObject>? Siblings => parent?.ChildrenList ?? sceneRoots;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>A live object given no parent becomes a root of the scene.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPlacement = true)
    {
        if (newParent == parent || dying)
            return;
        if (newParent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot go under its own descendant");

        var placement = keepWorldPlacement ? (Transform.Position, Transform.Angle, Transform.Scale) : default;
        var wasInScene = IsInScene;
        Detach();
        parent = newParent;
        if (newParent is not null)
        {
            var siblings = newParent.childList ??= [];
            siblings.Add(this);
            newParent.Transform.LinkChild(siblings, siblings.Count - 1);
        }
        if (newParent is null && wasInScene)
            JoinRoots(Scene.CurrentRoots);

        Transform.Invalidate();
        if (keepWorldPlacement)
            Transform.SetWorldPlacement(placement.Position, placement.Angle, placement.Scale);

        UiRect?.Reanchor(keepWorldPlacement);
        NotifyAncestryChanged();
        newParent?.Notify<ITreeListener>(static listener => listener.OnChildrenChanged());
        RefreshActivity();
    }

    /// <summary>True for the object itself, too.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || parent?.IsWithin(ancestor) == true;

    /// <summary>A child by name, or a descendant by names joined with "/". Inactive ones count.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildrenList)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first object of that name at any depth below this one. Inactive ones count.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in ChildrenList)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var open = new Stack<SceneObject>([this]);
        while (open.TryPop(out var next))
        {
            yield return next;
            for (var i = next.ChildrenList.Count - 1; i >= 0; i--)
                open.Push(next.ChildrenList[i]);
        }
    }

    public void DestroyChildrenNow() => Array.ForEach([.. ChildrenList], child => child.DestroyNow());

    internal void JoinRoots(List<SceneObject> roots)
    {
        Detach();
        sceneRoots = roots;
        roots.Add(this);
    }

    void Detach()
    {
        var formerParent = parent;
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is var index and >= 0)
        {
            parent?.Transform.UnlinkChild(siblings, index);
            siblings.RemoveAt(index);
        }
        (parent, sceneRoots) = (null, null);
        formerParent?.Notify<ITreeListener>(static listener => listener.OnChildrenChanged());
    }

    // A manager that something static still names once its scene is gone would otherwise keep the whole scene with it.
    // Each destroyed object lets go of what lies below and beside it, and keeps its way up, so that it still tells where
    // it stood.
    void LetGoOfChildren()
    {
        childList = null;
        Transform.ForgetChildren();
    }

    void NotifyAncestryChanged()
    {
        Notify<ITreeListener>(static listener => listener.OnAncestryChanged());
        for (var i = 0; i < ChildrenList.Count; i++)
            ChildrenList[i].NotifyAncestryChanged();
    }
}
