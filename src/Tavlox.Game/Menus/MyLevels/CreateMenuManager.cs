using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>The island of the player's own levels: nine slots, and the loot that floats over the published ones.</summary>
public sealed partial class CreateMenuManager : Component
{
    public const int SlotCount = 9, nbMaxCoins = 10, nbMaxDiamonds = 2;

    /// <summary>In map order: the first holds the level whose map index is 1.</summary>
    public LevelElement[] gridPoint = new LevelElement[SlotCount];

    public readonly List<CurrencyFloatingComponent> coinsList = [], diamondList = [];

    readonly List<CurrencyFloatingComponent> flying = [];

    /// <summary>Null until the section is first shown.</summary>
    public static CreateMenuManager? instance { get => field.OrNull(); private set; }

    /// <summary>How many slots the player may use; the profile's 0 stands for all of them.</summary>
    public static int UsableSlots => Main.UserData.profile.levelUnlockedCount is > 0 and var count ? count : SlotCount;

    /// <summary>Lays the player's levels out on the slots afresh.</summary>
    public void AllocateGames()
    {
        CheckUnlockGrid();
        Discard(coinsList);
        Discard(diamondList);
        foreach (var (position, level) in Main.UserData.levelData.Index())
        {
            if (level.mapIndex is >= 1 and <= SlotCount)
                SetGridPointToGame(gridPoint[level.mapIndex - 1], level);
            else
                Log.Warning($"Level {position} has an invalid map index!");
        }
    }

    /// <summary>
    /// Takes the plays of the player's levels afresh, for a play that the server counted while the island was up: the
    /// island, its open bubble and the profile's list all read these same records.
    /// </summary>
    public static void RefreshPlays() => ApiConnection.LevelLoadAllPreview((answer, _) =>
    {
        if (answer is not List<LevelData> fresh)
            return;

        foreach (var level in Main.UserData.levelData)
        {
            if (fresh.Find(counted => counted.iD == level.iD) is { } counted)
                (level.playsCount, level.playsSuccessCount) = (counted.playsCount, counted.playsSuccessCount);
        }
        if (instance is { popUpDetailIsOpen: true } island)
            island.bulleLevelCreatedPanel.ShowPlays();
    });

    public void UpdateCoins(bool visible)
    {
        foreach (var piece in coinsList.Concat(diamondList))
            piece.SceneObject.Active = visible;
    }

    /// <summary>Removes the pieces that are still on their way to the header.</summary>
    public void ClearAnimCurrency() => Discard(flying);

    /// <summary>Sends a level's pieces flying to the header.</summary>
    public void CollectLootAnim(LevelData level)
    {
        var pieces = coinsList.Concat(diamondList).Where(piece => piece.levelID == level.iD).ToList();
        coinsList.RemoveAll(pieces.Contains);
        diamondList.RemoveAll(pieces.Contains);
        flying.AddRange(pieces);
        CurrencyFloatingComponent.CollectLootAnim(pieces);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        (popUpDetailIsOpen, bulleLevel.Active) = (false, false);
        AllocateGames();
        ControllerSystem.Instance.SetDefaultButton(
            gridPoint[Math.Clamp(Settings.gridElemSelected, 1, SlotCount) - 1].SceneObject);
    }

    static void Discard(List<CurrencyFloatingComponent> pieces)
    {
        pieces.ForEach(piece => piece.OrNull()?.SceneObject.Destroy());
        pieces.Clear();
    }

    void CheckUnlockGrid()
    {
        var navigation = ControllerSystem.Instance;
        navigation.EditClear();
        foreach (var (index, slot) in gridPoint.Index())
        {
            slot.ShowEmpty(isBuyable: index == UsableSlots, isBlocked: index > UsableSlots);
            navigation.EditLoad(slot.SceneObject);
        }
        navigation.EnableEditMenu();
    }

    void SetGridPointToGame(LevelElement slot, LevelData level)
    {
        slot.Show(level);
        if (!level.published || level.lootCollected)
            return;

        slot.coinValue = Scatter(slot, level.softCurrencyLoot, nbMaxCoins, isHard: false);
        slot.diamondValue = Scatter(slot, level.hardCurrencyLoot, nbMaxDiamonds, isHard: true);
    }

    /// <summary>Floats a piece for each unit of the stock, up to a cap, and returns what one piece is worth.</summary>
    int Scatter(LevelElement slot, int stock, int cap, bool isHard)
    {
        var count = Math.Min(stock, cap);
        var worth = Math.Max(1, stock / cap);
        for (var i = 0; i < count; i++)
        {
            var piece = CurrencyFloatingComponent.Create(slot.SceneObject, isHard, worth, phase: (float)i / count);
            piece.levelID = slot.levelData!.iD;
            (isHard ? diamondList : coinsList).Add(piece);
        }
        return worth;
    }
}
