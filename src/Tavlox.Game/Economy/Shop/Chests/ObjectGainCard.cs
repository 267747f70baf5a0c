namespace Tavlox.Economy;

/// <summary>A level object in the gains summary: its picture, name and count in its rarity's colour.</summary>
public sealed class ObjectGainCard : Component
{
    public Label NbGainText = null!, objectName = null!;
    public Image asset = null!;
    public SceneObject particles = null!;

    public void setElement(Sprite? sprite, int gain, string name, Color colour)
    {
        NbGainText.Text = gain.ToString(System.Globalization.CultureInfo.InvariantCulture);
        asset.Sprite = sprite;
        objectName.Text = Localisation.Translate(name);
        NbGainText.Color = objectName.Color = colour;
    }

    protected override void OnEnable() => particles.Active = false;
}
