namespace Tavlox.App;

/// <summary>Gives one material, which is a tint here, to every text and image below it; clipped ones may get another.</summary>
public sealed class SetMaterial : Component
{
    public Color MaterialToSet = Color.White;
    public Color? MaskedMaterial;
    readonly bool StopAtMask = true;
    public int masksFound;

    public void OnSet()
    {
        masksFound = 0;
        Walk(SceneObject, MaterialToSet);
        if (masksFound > 0)
            Log.Info($"Masks found: {masksFound}");
    }

    void Walk(SceneObject node, Color material)
    {
        if (node.Get<ClipArea>() != null)
        {
            masksFound++;
            if (StopAtMask)
                return;
            material = MaskedMaterial ?? material;
        }

        node.Get<Image>()?.Color = material;
        node.Get<Label>()?.Color = material;
        foreach (var child in node.Children)
            Walk(child, material);
    }
}
