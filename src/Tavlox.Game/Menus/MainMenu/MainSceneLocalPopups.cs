using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The two popups that belong to the menu scene rather than to the popup manager.</summary>
public sealed class MainSceneLocalPopups : Component
{
    public PopinLevelInfo popinLevelInfo = null!;
    public PopupReport popupReport = null!;
}
