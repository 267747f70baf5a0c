namespace Tavlox.Menus;

/// <summary>A slot of the island that keys and gamepads hover and press as the mouse does.</summary>
public interface ILevelSlot : IWorldPointerListener
{
    /// <summary>Ends its hover effect.</summary>
    void StopAnime();
}
