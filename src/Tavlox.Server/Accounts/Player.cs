namespace Tavlox.Server.Accounts;

/// <summary>An account and its profile.</summary>
[Index(nameof(NameKey), IsUnique = true), Index(nameof(Email), IsUnique = true), Index(nameof(Honor))]
sealed class Player
{
    public const int MinNameLength = 2;
    public const int MaxNameLength = 32;

    public required string Id { get; init; }
    public required string Name { get; init; }

    /// <summary>The name as <see cref="Registry.KeyOf"/> gives it.</summary>
    public required string NameKey { get; init; }

    /// <summary>In lower case. An account made by a store sign-in has neither this nor a password.</summary>
    public string? Email { get; set; }

    public string? PasswordHash { get; set; }
    public required string Language { get; init; }
    public int AbTestingNumber { get; set; }

    public int Coins { get; set; }
    public int Gems { get; set; }
    public int Xp { get; set; }
    public int SlotsBought { get; set; }

    public int Honor { get; set; }

    /// <summary>The month whose reward <see cref="Honor"/> counts towards.</summary>
    public int Season { get; set; }

    public int EditTutorialStep { get; set; }
    public int AdventureTutorialStep { get; set; }
    public int ShopTutorialStep { get; set; }
    public int FastPublishStep { get; set; }

    /// <summary>The day to which <see cref="SpinsUsed"/> belongs.</summary>
    public int SpinDay { get; set; }

    public int SpinsUsed { get; set; }

    /// <summary>The id of the card prize drawn and not yet collected.</summary>
    public int? CardPrize { get; set; }

    /// <summary>No longer counted; kept for a release before this one that still reads it.</summary>
    public int PrizesTaken { get; set; }

    public int LastOfferDay { get; set; }
    public int LastQuestChestDay { get; set; }

    /// <summary>Warnings given for what the player said in the chat; enough of them keep the player out of it.</summary>
    public int ChatWarnings { get; set; }

    /// <summary>The coins of the last level won, until a video doubles them.</summary>
    public int RewardToDouble { get; set; }

    /// <summary>
    /// Made when every account started with <see cref="Catalogue.Economy.LegacyStarterStock"/> of each object: it keeps
    /// that collection, where a newer account starts with the small set.
    /// </summary>
    public bool KeepsLegacyStock { get; set; }
}
