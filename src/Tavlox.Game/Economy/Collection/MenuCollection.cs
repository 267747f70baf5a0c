using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>Everything the player owns of the enemies, objects and decorations, with how many of each.</summary>
public sealed partial class MenuCollection : GenericPopup
{
    public const int Columns = 5;

    // The list's padding and the space between its rows, in pixels.
    const float ListPadding = 30, RowSpacing = 40;

    public SceneObject itemCollectionTemplate = null!, scrollViewport = null!;
    public ScrollView scroll = null!;
    [Copied] Image spriteBtnIA = null!, spriteBtnObject = null!, spriteBtnDecor = null!;
    [Copied] TabMaterial? matSpriteIA, matSpriteObject, matSpriteDecor;
    public BrickType category;

    // The profile's hero would show through the list, so the profile steps aside while it is open.
    bool profileHidden;

    public const string TemplatePath = PopupManager.PanelPath + nameof(MenuCollection);

    static MenuCollection? made;

    /// <summary>The popup, made under the popup host on first use and kept.</summary>
    public static MenuCollection Instance => made.Exists ? made
        : made = Templates.Require(TemplatePath).Clone(PopupManager.instance.SceneObject).Require<MenuCollection>();

    /// <summary>Opens the collection of whoever is signed in.</summary>
    public static void Open() => Instance.OpenPopup();

    public void OpenPopup()
    {
        if (profileHidden = Social.MenuProfil.IsVisible())
            PopupManager.instance.HideProfil();
        PopupManager.instance.OpenPersonalPopin(this);
        if (matSpriteIA is null)
        {
            (matSpriteIA, matSpriteObject, matSpriteDecor) = (new(spriteBtnIA), new(spriteBtnObject), new(spriteBtnDecor));
            scroll.WheelStep = Settings.speedScroll;
        }
        category = BrickType.IA;
        UpdateMenuCollection(category);
    }

    public void OnClickIACategory() => Show(BrickType.IA);

    public void OnClickObjectCategory() => Show(BrickType.OBJECT);

    public void OnClickDecorCategory() => Show(BrickType.DECO_BACK);

    public void UpdateMenuCollection(BrickType shown)
    {
        Highlight(shown);
        scrollViewport.DestroyChildrenNow();

        var tiles = 0;
        var listed = new HashSet<int>();
        foreach (var (index, entry) in Main.LevelObject.SelectMany(universe => universe).Index())
        {
            if (!IsIn(entry, shown) || !Main.UserData.inventory.TryGetValue(entry.idBrickParent, out var count)
                || !listed.Add(entry.idBrickParent))
                continue;

            var tile = itemCollectionTemplate.Clone(scrollViewport).Named($"{SceneObject.Name}({index})").Scaled(1);
            tile.Require<ItemCollection>().Init(entry, count);
            tiles++;
        }

        var rows = (tiles + Columns - 1) / Columns;
        var rect = scrollViewport.UiRect!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, ListHeight(rows, itemCollectionTemplate.UiRect!.Height));
        scroll.Offset = Vector2.Zero;
    }

    /// <summary>
    /// Whether the tab of that kind lists the entry. Decorations in front of the hero are decorations too, so that the
    /// collection shows all that the profile counts.
    /// </summary>
    public static bool IsIn(LevelObject entry, BrickType shown) =>
        entry.type == shown || (shown == BrickType.DECO_BACK && entry.IsDecoration);

    /// <summary>The height of that many rows, padding included; an empty list's bottom lies above its top.</summary>
    public static float ListHeight(int rows, float rowHeight) => rowHeight * rows + ListPadding + (rows - 1) * RowSpacing;

    public override void CloseWithoutSFX()
    {
        base.CloseWithoutSFX();
        if (profileHidden)
            PopupManager.instance.Profil?.Get<OpenAndClosePopupManager>()?.SetModeVisible();
        profileHidden = false;
    }

    protected override void OnCreate() => data = new GenericPopupData { isPooling = false };

    [OnBoot]
    internal static void Reset() => made = null;

    void Show(BrickType shown)
    {
        category = shown;
        UpdateMenuCollection(shown);
    }

    void Highlight(BrickType shown)
    {
        foreach (var material in (TabMaterial?[])[matSpriteIA, matSpriteObject, matSpriteDecor])
            material?._Val = 1;

        var lit = shown switch
        {
            BrickType.OBJECT => matSpriteObject,
            BrickType.IA => matSpriteIA,
            BrickType.DECO_BACK or BrickType.DECO_FRONT => matSpriteDecor,
            _ => null,
        };
        lit?._Val = TabMaterial.Highlighted;
    }
}
