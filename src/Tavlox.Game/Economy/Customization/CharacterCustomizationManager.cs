namespace Tavlox.Economy;

/// <summary>Dresses one figure in a fur, a hat, clothes and a stick.</summary>
public sealed class CharacterCustomizationManager : Component
{
    public const int FUR_GROUP = CustomizationObject.Fur, HAT_GROUP = CustomizationObject.Hat;
    public const int CLOTHES_GROUP = CustomizationObject.Clothes, STICK_GROUP = CustomizationObject.Stick;

    static readonly (string Name, string Fallback)[] Groups =
    [
        ("Fur_Default", "default/fur_default"), ("Hat_Default", "hat_default"),
        ("Clothes_Default", "clothes_default"), ("Stick_Default", "stick_default"),
    ];

    static readonly List<CharacterCustomizationManager> instances = [];

    /// <summary>The figure is drawn in a menu.</summary>
    public bool isUI;

    /// <summary>The worn items are placed beside it.</summary>
    public SceneObject bonesRoot = null!;

    // By group. They are copied, so that the clone of a dressed figure knows what it wears.
    [Copied] List<SceneObject?> templates = [null, null, null, null];
    [Copied] List<SceneObject> worn = [];

    int orderOffset;

    /// <summary>Dresses every figure as the first player.</summary>
    public static void InitializeAll() => instances.ToList().ForEach(manager => manager.Initialize(null, 0));

    /// <param name="items">Null for what that local player wears. Of two items of a group, the later is worn.</param>
    public void Initialize(IEnumerable<CustomizationObject?>? items, int playerId)
    {
        (templates, orderOffset) = ([null, null, null, null], isUI ? 0 : -playerId * HeroFigure.OrdersPerFigure);
        foreach (var item in items ?? Main.UserData?.equippedCustomizationObjects.ElementAtOrDefault(playerId) ?? [])
            Select(item);
        Rebuild();
    }

    public void SwitchSkinPart(CustomizationObject customizationObject)
    {
        Select(customizationObject);
        Rebuild();
    }

    protected override void OnCreate() => instances.Add(this);

    protected override void OnStart()
    {
        if (worn.Count == 0)
            Initialize(null, 0);
    }

    protected override void OnDestroy() => instances.Remove(this);

    void Select(CustomizationObject? item)
    {
        if (item is { type: >= FUR_GROUP and <= STICK_GROUP, partTemplate: { } template })
            templates[item.type - FUR_GROUP] = template;
    }

    void Rebuild()
    {
        foreach (var item in worn)
        {
            item.Get<CustomizationObjectFXManager>()?.ClearFX();
            item.DestroyNow();
        }

        var bones = FigurePart.BonesOf(bonesRoot);
        worn = [.. Groups.Select((group, i) => Wear(templates[i]
            ?? Templates.Require(SkinParts.Folder + group.Fallback), group.Name, bones))];
        foreach (var item in worn)
        {
            foreach (var part in item.Children)
                part.Active = !worn.Exists(other => other != item && Masks(other, part.Name));
        }
    }

    SceneObject Wear(SceneObject template, string name, Dictionary<string, SceneObject> bones)
    {
        var item = template.Clone(bonesRoot.Parent).Named(name).At(0, 0).Rotated(0);
        foreach (var part in item.GetAllInChildren<FigurePart>(includeInactive: true))
        {
            part.Bind(bones);
            part.SortingOrder += orderOffset;
            if (isUI)
                part.SortingLayer = SortingLayerNames.Popup;
        }
        item.Get<CustomizationObjectFXManager>()?.InitializeFX(bones, isUI);
        return item;
    }

    static bool Masks(SceneObject item, string part) =>
        item.Get<CustomizationObjectSpriteMeshMask>()?.spriteMeshNamesToMask.Contains(part) == true;

    [OnBoot]
    static void Reset() => instances.Clear();
}
