namespace Tavlox.Economy;

/// <summary>A pair of amounts, each in its currency's colour; an amount below 1 is not shown.</summary>
public sealed class CurrencyCount : Component
{
    [Copied] readonly Label SoftText = null!, HardText = null!;
    [Copied] Color SoftColor = Theme.Sun, HardColor = Theme.Teal;

    public void Init(int soft, int hard)
    {
        Show(SoftText, soft, SoftColor);
        Show(HardText, hard, HardColor);
    }

    static void Show(Label text, int amount, Color colour)
    {
        text.SceneObject.Active = amount >= 1;
        text.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Color = colour;
    }
}
