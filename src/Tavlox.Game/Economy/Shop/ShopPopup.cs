namespace Tavlox.Economy;

/// <summary>What the shop's popups have in common: they are the shop's.</summary>
public abstract class ShopPopup : Component
{
    /// <summary>The kinds of chest that the gains summary names.</summary>
    public enum ChestType { Classic = 1, Legendary = 4, TutoAdventure = 8, Tutorial = 426 }
}
