namespace Tavlox.Economy;

/// <summary>The brightness of a tab's icon: 1 is normal, more lights it up.</summary>
public sealed class TabMaterial(Image icon)
{
    const float Lit = 1.15f;

    // At normal brightness the icon is dimmed, so that the lit one stands out in full colour.
    static readonly Color Dimmed = new(0.72f, 0.72f, 0.78f);

    public float _Val
    {
        get;
        set
        {
            field = value;
            icon.Color = Color.Lerp(Dimmed, Color.White, (value - 1) / (Lit - 1));
        }
    } = 1;

    public const float Highlighted = Lit;
}
