namespace Tavlox.Level;

/// <summary>The objects of a level that programs may name, each with the unit widgets that stand for it.</summary>
public sealed class UnitCodeManager
{
    readonly OrderedDictionary<int, UnitReference> references = [];

    /// <summary>The registered objects in the order of their arrival.</summary>
    public OrderedDictionary<int, UnitReference>.ValueCollection References => references.Values;

    /// <returns>False for an object that cannot be a unit or is one already.</returns>
    public bool addNewReference(LevelObjectInstance instance) =>
        instance.IsReferencableAsUnit() && references.TryAdd(instance.idBrickInstance, new UnitReference(instance, []));

    public bool referenceExist(LevelObjectInstance toCheck) => references.ContainsKey(toCheck.idBrickInstance);

    /// <summary>Forgets the object and destroys every widget that names it.</summary>
    public void removeReference(LevelObjectInstance instance)
    {
        if (!references.Remove(instance.idBrickInstance, out var reference))
            return;

        foreach (var widget in reference.blocs.Where(widget => widget.Exists))
            widget.DestroyNow();
    }

    /// <summary>Hides the widgets of one object and shows those of all the others.</summary>
    public void hideBlocsOfReference(LevelObjectInstance toHide)
    {
        foreach (var (id, reference) in references)
        {
            reference.blocs.RemoveAll(widget => !widget.Exists);
            foreach (var widget in reference.blocs)
                widget.Active = id != toHide.idBrickInstance;
        }
    }

    public void addBlocToReference(SceneObject unitBloc, int id) => references.GetValueOrDefault(id)?.blocs.Add(unitBloc);

    public void removeBlocToReference(SceneObject unitBloc, int id) => references.GetValueOrDefault(id)?.blocs.Remove(unitBloc);

    public LevelObjectInstance? getReferenceOfId(int id) => references.TryGetValue(id, out var found) ? found.instance : null;

    public List<LevelObjectInstance> getAllReferences() => [.. References.Select(reference => reference.instance)];

    /// <summary>One registered object with its palette widget and every copy placed in a program.</summary>
    public sealed record UnitReference(LevelObjectInstance instance, List<SceneObject> blocs);
}
