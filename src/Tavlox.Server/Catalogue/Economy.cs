namespace Tavlox.Server.Catalogue;

/// <summary>The figures that balance the game, from economy.json.</summary>
sealed record Economy
{
    public const int MaxSlots = 9;

    public required int StarterCoins { get; init; }
    public required int StarterGems { get; init; }

    /// <summary>How many of each consumable object every account owns, unless its entry says otherwise.</summary>
    public required int StarterStock { get; init; }

    /// <summary>How many of each object an account made before the small starter set owns at the least.</summary>
    public required int LegacyStarterStock { get; init; }

    public required int FirstTutorialStep { get; init; }
    public required int CoinsPerGem { get; init; }
    public required int StarterSlots { get; init; }
    public required int SlotPrice { get; init; }
    public required int SlotPriceFactor { get; init; }

    /// <summary>Level n takes this much experience times (n - 1) squared.</summary>
    public required int XpPerLevel { get; init; }

    public required int WinCoins { get; init; }
    public required int WinXp { get; init; }
    public required int FirstWinHonor { get; init; }
    public required int RepeatWinHonor { get; init; }
    public required int LootPerPlayer { get; init; }
    public required int PlayersPerLootGem { get; init; }
    public required int CoinsPerStar { get; init; }
    public required int CoinsPerShare { get; init; }

    /// <summary>One quest a day for each amount.</summary>
    public required int[] QuestCoins { get; init; }

    public required int QuestChest { get; init; }

    /// <summary>The price of each respawn within one play; the last one repeats.</summary>
    public required Money[] RespawnPrices { get; init; }

    public required int SpinsPerDay { get; init; }

    /// <summary>The card game's prizes by rarity: common, rare, epic, legendary.</summary>
    public required CardPrize[][] CardPrizes { get; init; }

    /// <summary>Out of a thousand draws, the last that gives each rarity.</summary>
    public static readonly int[] RarityDraws = [699, 969, 998, 999];

    public int LevelAt(int xp) => 1 + (int)Math.Sqrt((double)xp / XpPerLevel);

    public int SlotsOf(Player player) => Math.Min(MaxSlots, StarterSlots + player.SlotsBought);
}
