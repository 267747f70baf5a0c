namespace Tavlox.Economy;

/// <summary>What a card holds: its place in the deck, its prize and how it is shown.</summary>
public record struct CardInfo
{
    /// <summary>Fixed for each card of the deck: 0 to 5.</summary>
    public int cardID;

    public int ObjectID;
    public Sprite? objectTexture;

    /// <summary>0 common, 1 rare, 2 epic, 3 legendary.</summary>
    public int rarety;

    public Sprite? borderTexture;
    public bool finalPhase, hover, clicked, clickable;
    public int prizeAmount;
    public bool doubleAfterAd;

    /// <summary>What a rarity that no card of the deck has gives.</summary>
    public static CardInfo Empty => default;
}
