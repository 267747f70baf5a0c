/*
 * Fills one item's card with its picture, translated name and rarity colour through Initialize,
 * while OnEnable hides the particles each time the card becomes active.
 */
namespace Tavlox.Economy;

/// <summary>An item for the hero in the gains summary.</summary>
public sealed class CustomizationGainCard : Component
{
    public Image asset = null!;
    public Label objectName = null!;
    public SceneObject particles = null!;

    public void Initialize(Sprite? sprite, string name, Color colour)
    {
        asset.Sprite = sprite;
        objectName.Text = Localisation.Translate(name);
        objectName.Color = colour;
    }

    protected override void OnEnable() => particles.Active = false;
}
