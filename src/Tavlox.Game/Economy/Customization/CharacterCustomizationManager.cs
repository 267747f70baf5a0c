using Tavlox.Api;
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Level;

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

    /// <summary>Bone name to bone, the first of a name winning.</summary>
    [NotCopied] public Dictionary<string, SceneObject> boneDictionnary = [];

    public SceneObject? furInstance => worn.ElementAtOrDefault(FUR_GROUP - 1);
    public SceneObject? hatInstance => worn.ElementAtOrDefault(HAT_GROUP - 1);
    public SceneObject? clothesInstance => worn.ElementAtOrDefault(CLOTHES_GROUP - 1);
    public SceneObject? stickInstance => worn.ElementAtOrDefault(STICK_GROUP - 1);

    /// <summary>By group, the pieces of each worn item.</summary>
    public List<List<SceneObject>> spriteObjects => [.. worn.Select(item => item.Children.ToList())];

    /// <summary>By group, the names of the other items' pieces that the worn item hides.</summary>
    public List<List<string>> spriteMeshMask =>
        [.. worn.Select(item => item.Get<CustomizationObjectSpriteMeshMask>()?.spriteMeshNamesToMask.ToList() ?? [])];

    /// <summary>Dresses every figure as the first player.</summary>
    public static void InitializeAll() => instances.ToList().ForEach(manager => manager.Initialize(null, 0));

    /// <param name="items">Null for what that local player wears. Of two items of a group, the later is worn.</param>
    public void Initialize(IEnumerable<CustomizationObject?>? items, int playerId)
    {
        (templates, orderOffset) = ([null, null, null, null], isUI ? AboveOwnCanvas() : -playerId * HeroFigure.OrdersPerFigure);
        foreach (var item in items ?? Main.UserData?.equippedCustomizationObjects.ElementAtOrDefault(playerId) ?? [])
            Select(item);
        Rebuild();
        RestartAnimation();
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
        if (item is not { type: >= FUR_GROUP and <= STICK_GROUP, partTemplate: { } template })
            return;

        templates[item.type - FUR_GROUP] = template;
        if (item.type == FUR_GROUP)
            Log.Info("Try to get fur " + template.Name);
    }

    // A figure in a menu shares the popups' layer, so its pieces must come after the panel that holds it, tail and all.
    // Whatever opens over it must then take an order above the figure's top.
    int AboveOwnCanvas()
    {
        for (var above = SceneObject.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is { } canvas && (canvas.IsRoot || canvas.OverrideSorting))
                return canvas.SortingOrder + 1;
        }
        return 0;
    }

    // The figure's clips start again from its rest pose with the new pieces. A figure put aside stays so.
    void RestartAnimation()
    {
        if (bonesRoot.Parent is not { Active: true } figure)
            return;

        figure.Active = false;
        figure.Active = true;
    }

    void Rebuild()
    {
        foreach (var item in worn)
        {
            item.Get<CustomizationObjectFXManager>()?.ClearFX();
            item.DestroyNow();
        }

        boneDictionnary = FigurePart.BonesOf(bonesRoot);
        worn = [.. Groups.Select((group, i) => Wear(templates[i]
            ?? Templates.Require(SkinParts.Folder + group.Fallback), group.Name, boneDictionnary))];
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
    internal static void Reset() => instances.Clear();
}
