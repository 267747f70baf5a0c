namespace Tavlox.Menus;

/// <summary>The hover and click hooks of cards and thumbnails. They do nothing: the theme gives buttons their states.</summary>
public sealed class ButtonsManager : Component
{
    public void overHighLight() { }

    public void exitHighLight() { }

    public void clickHighLight() { }

    public void clickOut() { }

    public void toggleEnable(bool enable) { }

    public void initButton() { }
}
