namespace Tavlox.Server.Shop;

/// <summary>
/// A kind of chest: what it costs and what is in it. Its coins, gems and experience vary by up to their variation either
/// way; its objects and items never do, so that what its tile and its popup list is what it deals.
/// </summary>
sealed record Chest(int Id, string Name)
{
    /// <summary>Null for a chest that is not for sale.</summary>
    public Money? Price { get; init; }

    /// <summary>A tutorial's chest, which each account opens once for nothing.</summary>
    public bool Gift { get; init; }

    /// <summary>The claim that an account makes by opening a gift.</summary>
    public string GiftClaim => $"chest {Id}";

    /// <summary>A gift as it is once its account has had it: still there to open, for a tutorial played again, but empty.</summary>
    public Chest Given() => new(Id, Name) { Gift = true };

    public int Coins { get; init; }
    public int CoinVariation { get; init; }
    public int Gems { get; init; }
    public int GemVariation { get; init; }

    /// <summary>In percent.</summary>
    public int GemChance { get; init; } = 100;

    public int Xp { get; init; }
    public int XpVariation { get; init; }
    public Lot[] Objects { get; init; } = [];

    /// <summary>One wardrobe item of each quality listed.</summary>
    public Quality[] Items { get; init; } = [];

    public object ToJson() => new
    {
        idInfoChest = Id,
        keyName = Name,
        softCurrency = Coins,
        variationSoftCurrency = CoinVariation,
        hardCurrency = Gems,
        variationHardCurrency = GemVariation,
        percentageHardCurrency = GemChance,
        xp = Xp,
        variationXP = XpVariation,
        isSalable = Price is not null,
        costSoftCurrency = Price?.Coins ?? 0,
        costHardCurrency = Price?.Gems ?? 0,
        // Each lot and each wardrobe item is a card of the opening, so that a chest's tile counts what it holds.
        ApiInfoChestElement = Objects.Select(lot => (lot.Quality, lot.Count))
            .Concat(Items.Select(quality => (Quality: quality, Count: 1)))
            .Select((prize, index) => new
            {
                idInfoChestElement = index + 1,
                api_InfoChest_idInfoChest = Id,
                quality = ((int)prize.Quality).ToString(),
                quantity = prize.Count,
            }),
    };

    /// <summary>
    /// The chest as it can really be dealt from these objects and items: a named object is of its own quality, a lot or
    /// an item of a quality that nothing has is of the nearest quality that something has, and a lot that nothing can
    /// fill is gone.
    /// </summary>
    public Chest DealtFrom(IReadOnlyDictionary<int, ObjectEntry> objects, IEnumerable<ObjectEntry> collectibles, IEnumerable<WardrobeItem> items)
    {
        Quality[] drawable = [.. collectibles.Select(entry => entry.Quality).Distinct().Order()];
        Quality[] wearable = [.. items.Where(item => !item.Exclusive).Select(item => item.Quality).Distinct().Order()];
        Lot? Dealt(Lot lot) =>
            lot.Id != 0 ? (objects.GetValueOrDefault(lot.Id) is { } named ? lot with { Quality = named.Quality } : null)
            : Nearest(drawable, lot.Quality) is { } quality ? lot with { Quality = quality }
            : null;

        return this with
        {
            Objects = [.. Objects.Where(lot => lot.Count > 0).Select(Dealt).OfType<Lot>()],
            Items = [.. Items.Select(quality => Nearest(wearable, quality)).OfType<Quality>()],
        };
    }

    static Quality? Nearest(Quality[] qualities, Quality wanted) =>
        qualities.Length == 0 ? null : qualities.MinBy(quality => Math.Abs(quality - wanted));

    /// <summary>Several of one object: the one named by its id, or else any of the quality.</summary>
    public sealed record Lot(int Count, Quality Quality = Quality.Common, int Id = 0);
}
