using Tavlox.Api;

namespace Tavlox.Economy;

/// <summary>A tile of the dressing screen: an owned item is tried on, another one leads towards the shop.</summary>
public sealed class SkinPartUI : Component
{
    // The piece of the item's sheet that stands for it when it has no thumbnail of its own.
    static readonly string[] TypicalPiece = ["head", "hat", "tunic", "stick"];

    [Copied] MenuCharacter menuCharacter = null!;
    public SceneObject frameImage = null!, backgroundSelected = null!;
    public Image objectThumbnail = null!;
    public CustomizationObject customizationObject = null!;
    public bool possessed;

    public Button Button => Require<Button>();

    public static Sprite? PictureOf(CustomizationObject item) => item.thumbnail
        ?? (item.type is >= CustomizationObject.Fur and <= CustomizationObject.Stick
            ? Sprite.Find($"skin_part/{item.name}:{TypicalPiece[item.type - 1]}")
            : null);

    public void Initialize(MenuCharacter menu, CustomizationObject item, bool owned)
    {
        (menuCharacter, customizationObject, possessed) = (menu, item, owned);
        objectThumbnail.Sprite = PictureOf(item);
        objectThumbnail.Color = owned ? Color.White : Color.Black;
        frameImage.Get<RoundedBox>()?.Color = Rarity.Colours[Rarity.Of(item)];
    }

    public void Click() => menuCharacter.ClickTile(this);

    public void OnPointerEnter() => menuCharacter.ShowNameOnHover(customizationObject);

    public void OnPointerExit() => menuCharacter.ShowNameOnHover(menuCharacter.currentCategory?.customizationObject);
}
