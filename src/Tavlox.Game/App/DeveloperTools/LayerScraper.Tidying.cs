namespace Tavlox.App;

// Actions that change every piece of interface in the scene. A graphic's material is its tint here.
public sealed partial class LayerScraper
{
    public Color defaultMaterial = Color.White, newMaterial = Color.White;

    static List<Graphic> AllGraphics => Scene.FindAll<Graphic>(includeInactive: true);

    /// <summary>Plain labels stop reading markup and catching the pointer; the specialised ones do both.</summary>
    public static void OptimizeTexts()
    {
        foreach (var label in AllGraphics.OfType<Label>())
            label.Rich = label.BlocksPointer = label.GetType() != typeof(Label);
    }

    /// <summary>Plain images stop catching the pointer, unless they are part of a control.</summary>
    public static void OptimizeImgRaycastTarget()
    {
        foreach (var image in AllGraphics.Where(graphic => graphic.GetType() == typeof(Image) && !IsUnder<Control>(graphic)))
            image.BlocksPointer = false;
    }

    public void SetDefaultMaterial() => Swap(defaultMaterial);

    public void SetNewMaterial() => Swap(newMaterial);

    static bool IsUnder<T>(Graphic graphic) where T : class => graphic.GetInParents<T>() != null;

    void Swap(Color material)
    {
        foreach (var graphic in AllGraphics.Where(graphic => graphic is Image or Label))
        {
            if (graphic.Color != defaultMaterial && graphic.Color != newMaterial)
                Log.Info($"special material : {graphic.SceneObject.Name}");
            else
                graphic.Color = IsUnder<ScrollView>(graphic) || IsUnder<ClipArea>(graphic) ? defaultMaterial : material;
        }
    }
}
