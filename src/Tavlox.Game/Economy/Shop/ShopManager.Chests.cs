using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Menus;

namespace Tavlox.Economy;

// The chest catalogue, and buying a chest with coins, with coins and gems, or sending the player to the gems.
public sealed partial class ShopManager
{
    public void CallBackLoadAllChests(object? answer, int errorCode)
    {
        Shop.Active = true;
        Loader.Disable();
        Log.Info("Call back load all chest");
        listChests = answer is ChestReference[] chests ? [.. chests] : null;
        Initialize();
        if (listChests is null)
        {
            Notices.Failure("Shop/LoadFailed");
            return;
        }

        FTUEEventManager.TriggerEvent("Shop_Loaded");
        TutoShop.instance?.LaunchTutoChest();
    }

    /// <summary>Writes the featured chests' prices and contents, and disables a tile whose chest is not in the catalogue.</summary>
    public void Initialize()
    {
        ShowPrices();
        Data?.ShowLoaded();
    }

    /// <summary>
    /// Each featured tile shows what pressing it would cost: nothing for a chest given in its place, and a price in red
    /// where the player has too little.
    /// </summary>
    public void ShowPrices()
    {
        if (Data is not { } data)
            return;

        var content = data.Content;
        Fill(ChestID.Legendary, content.TextCostLegendaryChest, content.TextGainLegendaryChest, data.btn_LegendaryChest, hard: true);
        Fill(ChestID.Classic, content.TextCostClassicChest, content.TextGainClassicChest, data.btn_ClassicChest, hard: false);
        Fill(ChestID.Epic, content.TextCostEpicChest, content.TextGainEpicChest, data.btn_EpicChest, hard: false);
    }

    public static bool IsFree(ChestReference? chest) => chest is { costSoftCurrency: 0, costHardCurrency: 0 };

    /// <summary>The chest that a featured tile stands for now: the stand-in of the same name while there is one.</summary>
    public ChestReference? ShownFor(ChestID iD) =>
        GetChest((int)iD) is { } featured && overideChestId != -1 && GetChest(overideChestId) is { } standIn
        && standIn.keyName == featured.keyName
            ? standIn
            : GetChest((int)iD);

    public static bool CanAfford(ChestReference chest) =>
        Main.UserData.profile is var profile
        && profile.softCurrency >= chest.costSoftCurrency && profile.hardCurrency >= chest.costHardCurrency;

    /// <summary>Buys a chest with what the player has, or offers what would make up for it.</summary>
    public void OpenChest(ChestID iD)
    {
        if (alreadyCallServer)
            return;

        var effective = overideChestId != -1 ? overideChestId : (int)iD;
        overideChestId = -1;
        if (GetChest(effective) is not { } chest)
        {
            Log.Warning($"Chest {effective} is not in the catalogue");
            return;
        }

        var profile = Main.UserData.profile;
        var isShortOfGems = profile.hardCurrency < chest.costHardCurrency;
        if (isShortOfGems || profile.softCurrency < chest.costSoftCurrency)
        {
            PopUpCameraManager.instance?.animPopUp(PopupManager.instance.ChestPopup!, false);
            ControllerSystem.Instance.Leave(ControllerSystem.State.ShopChest);
            if (isShortOfGems)
                goToHardPopup?.Open();
            else
                complementWithHardPopup?.Open(chest.idInfoChest, chest.costSoftCurrency - profile.softCurrency);
            return;
        }

        alreadyCallServer = true;
        Loader.Enable();
        ApiConnection.OpenChest(effective, 0, chestPopup!.OpenCurrentChest);
    }

    /// <summary>Buys a chest, paying the missing coins with that many gems. False when no request went out.</summary>
    public bool OpenChestWithHard(int idChest, int hardCurrency)
    {
        if (Main.UserData.profile.hardCurrency < hardCurrency)
        {
            complementWithHardPopup?.Close();
            goToHardPopup?.Open();
            return false;
        }

        if (alreadyCallServer)
            return false;

        alreadyCallServer = true;
        Loader.Enable();
        ApiConnection.OpenChest(idChest, hardCurrency, CompleteWithHard);
        return true;
    }

    /// <summary>An older way to buy the classic or the legendary chest, or the adventure tutorial's.</summary>
    public void OpenChestOld(bool isChestHard, bool isTuto)
    {
        if (alreadyCallServer)
            return;

        var profile = Main.UserData.profile;
        if (isTuto)
        {
            Request((int)ChestID.TutorialAdventure);
        }
        else if (isChestHard)
        {
            if (profile.hardCurrency < (GetChest((int)ChestID.Legendary)?.costHardCurrency ?? 0))
                goToHardPopup?.Open();
            else
                Request((int)ChestID.Legendary);
        }
        else if (GetChest((int)ChestID.Classic) is { } classic && profile.softCurrency < classic.costSoftCurrency)
        {
            complementWithHardPopup?.Open((int)ChestID.Classic, classic.costSoftCurrency - profile.softCurrency);
        }
        else
        {
            Request(overideChestId != -1 ? overideChestId : (int)ChestID.Classic);
            overideChestId = -1;
        }

        void Request(int id)
        {
            alreadyCallServer = true;
            Loader.Enable();
            ApiConnection.OpenChest(id, 0, chestPopup!.OpenCurrentChest);
        }
    }

    void Fill(ChestID iD, Label cost, Label gain, Button button, bool hard)
    {
        var chest = ShownFor(iD);
        // While the first-time flow runs, it says which chest may be pressed, whenever the catalogue comes.
        if (chest is null || !Main.inFTUEFastPublish)
            button.Interactable = chest is not null;
        var free = IsFree(chest);
        cost.SceneObject.Parent!.Children.First().Active = !free;
        if (free)
            cost.Term = ChestPopup.FreeTerm;
        else
            cost.Text = chest is null ? "-" : IntDisplay.separateNumbers(hard ? chest.costHardCurrency : chest.costSoftCurrency);
        if (chest is not null && !CanAfford(chest))
            cost.Color = Theme.Berry;
        else
            cost.Tone = Tone.Text;
        gain.Text = chest is null ? "" : $"{chest.elements.Count} {Localisation.Translate("LABEL_ELEMENTS_CREATION")}";
    }

    // A refusal leaves the complement popup up, so that the player can try again or close it.
    void CompleteWithHard(object? chest, int errorCode)
    {
        if (chest is null)
        {
            alreadyCallServer = false;
            Loader.Disable();
            complementWithHardPopup?.Restore();
            Notices.Failure("Shop/PurchaseFailed");
            return;
        }

        chestPopup!.OpenCurrentChest(chest, errorCode);
    }
}
