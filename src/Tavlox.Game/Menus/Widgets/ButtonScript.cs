namespace Tavlox.Menus;

/// <summary>Gives the button beside it one of the stock colours, a label sized to fit, and links.</summary>
public sealed class ButtonScript : Component
{
    public enum ButtonType { Valid, Discard, Sombre, Orange, Violet, Vert }

    static readonly Color[] Colours = [Theme.Sun, Theme.Berry, Theme.Dusk, Theme.Russet, Theme.Violet, Theme.Leaf];

    /// <summary>It applies its own colour and text at the start.</summary>
    public bool Selfsufficient;

    public ButtonType Color;
    readonly string TextKey = "";

    public Label Text => GetInChildren<Label>(includeInactive: true)!;

    public void SetColor(int i)
    {
        if (i >= 0 && i < Colours.Length)
            SceneObject.Tint(Colours[i]);
        else
            Log.Info("Button Color not set");
    }

    public void SetText(string key) => (Text.Term, Text.BestFit) = (key, true);

    /// <summary>A neighbour that is not given stays as it was.</summary>
    public void SetNavigation(Control? up, Control? down, Control? left, Control? right)
    {
        var button = Require<Control>();
        button.Navigation = NavigationMode.Explicit;
        (button.Up, button.Down, button.Left, button.Right) =
            (up ?? button.Up, down ?? button.Down, left ?? button.Left, right ?? button.Right);
    }

    protected override void OnStart()
    {
        if (!Selfsufficient)
            return;

        SetColor((int)Color);
        SetText(TextKey);
    }
}
