namespace Tavlox.Economy;

/// <summary>Swaps the pictures of a figure's pieces by the names of its body parts.</summary>
// It starts after the figure has dressed, so that it knows the pieces worn.
[RunOrder(100)]
public sealed class AppearenceSwitcher : Component
{
    /// <summary>The figure whose pieces it swaps; its own object when unset.</summary>
    [Copied] SceneObject? gfxRoot;

    // Built once, when it starts: a piece made or renamed later is not known by its new name.
    readonly Dictionary<string, FigurePart> nameToMesh = [];

    public void SwitchByModel(AppearenceDesc description)
    {
        foreach (var part in AppearenceDesc.BodyParts)
            SwitchMesh(part, description[part]);
    }

    /// <summary>A piece of that name shows the picture, or nothing when there is none; no such piece, no change.</summary>
    public void SwitchMesh(string name, Sprite? mesh)
    {
        if (nameToMesh.TryGetValue(name, out var renderer))
            renderer.Sprite = mesh;
    }

    protected override void OnStart()
    {
        gfxRoot ??= SceneObject;
        foreach (var renderer in gfxRoot.GetAllInChildren<FigurePart>())
            nameToMesh.TryAdd(renderer.SceneObject.Name, renderer);
    }
}
