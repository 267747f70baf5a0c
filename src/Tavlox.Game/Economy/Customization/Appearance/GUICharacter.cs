using Tavlox.Core;

namespace Tavlox.Economy;

/// <summary>Holds the switcher of the main menu's hero.</summary>
public sealed class GUICharacter : Singleton<GUICharacter>
{
    public AppearenceSwitcher? mainMenuCharacter;
}
