using Tavlox.Api;

namespace Tavlox.Economy;

/// <summary>A category tab of the dressing screen: it shows what is tried on in its group.</summary>
public sealed class SkinPartCategory : Component
{
    public MenuCharacter menu = null!;
    public Image image = null!;
    public SceneObject frameImage = null!, HighlightBackground = null!;
    public CustomizationObject? customizationObject;

    /// <summary>The frame takes the colour of the item's quality.</summary>
    readonly bool adaptFrameToQuality = true;

    public int Group => customizationObject?.type ?? CustomizationObject.NoType;

    public void Show(CustomizationObject item)
    {
        customizationObject = item;
        image.Sprite = SkinPartUI.PictureOf(item);
        if (adaptFrameToQuality)
            frameImage.Get<RoundedBox>()?.Color = Rarity.Colours[Rarity.Of(item)];
    }

    public void Click() => menu.SelectGroup(Group);

    public void OnPointerEnter() => menu.ShowNameOnHover(customizationObject);
}
