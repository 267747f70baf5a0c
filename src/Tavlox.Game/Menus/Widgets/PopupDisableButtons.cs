namespace Tavlox.Menus;

/// <summary>Lists the buttons that a popup lies over.</summary>
public sealed class PopupDisableButtons : Component
{
    [Copied] readonly List<ButtonsManager> buttonsManagers = [];
}
