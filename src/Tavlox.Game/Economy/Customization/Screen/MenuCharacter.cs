/*
 * Runs the dressing screen on the owned items, the items worn by each local player, and tryOuts, a
 * working copy of what the shown player has on. OpenScreen rebuilds tabs and tiles from the user
 * data, SelectGroup filters the tiles, and ClickTile changes the working copy and the hero.
 * Leaving the screen or switching player sends the differences through SaveTryOuts, and
 * CallbackSave writes each confirmed one into the worn list. Build must have filled the node
 * fields before any of this runs.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// The dressing screen, opened from the profile: the hero in the middle, a tab per group and a grid of items. An owned
/// item is tried on at once; what was tried on is worn once the screen is left or another local player is shown.
/// </summary>
public sealed partial class MenuCharacter : Component
{
    const string Analytics = "Customization";
    const float SaveWaitSeconds = 0.1f;

    static MenuCharacter? thisMenu { get => field.OrNull(); set; }

    public CharacterCustomizationManager customizationManager = null!;
    public Label username = null!, objectname = null!;
    public int currentPlayer;
    [Copied] readonly List<Button> playerButtons = [];
    [Copied] Color playerButtonOn = Theme.Sun, playerButtonOff = Theme.Dusk;
    [Copied] ScrollView scrollRect = null!;
    [Copied] SceneObject content = null!;
    public List<SkinPartUI> skinParts = [];
    /// <summary>
    /// Buttons of the switched-on tiles in grid order, so that an index here is a position for
    /// TileGrid.
    /// </summary>
    [Copied] List<Button> shownSkinPartButtons = [];

    /// <summary>In the order hat, fur, clothes, stick.</summary>
    public List<SkinPartCategory> categories = [];

    public SkinPartCategory? currentCategory;
    /// <summary>
    /// A copy of the shown player's worn list, so that trying on leaves the user data alone until a
    /// save is answered.
    /// </summary>
    [Copied] List<CustomizationObject> tryOuts = [];
    readonly bool updateTextOnHover = true;
    /// <summary>
    /// Requests sent and not yet answered; SwitchPlayer waits for it to fall to zero.
    /// </summary>
    public int savingChanges;

    public static MenuCharacter? Instance =>
        thisMenu ??= PopupManager.instance.MenuCharacter?.Get<MenuCharacter>();

    public static bool IsVisible() => thisMenu is { SceneObject.ActiveInTree: true };

    /// <summary>
    /// Gives the very list held in the user data, or a new empty one when the player has no entry,
    /// so callers copy it before swapping items.
    /// </summary>
    static List<CustomizationObject> Worn(int player) =>
        Main.UserData.equippedCustomizationObjects.ElementAtOrDefault(player) ?? [];

    /// <summary>Hat 0, fur 1, clothes 2, stick 3; -1 for no group.</summary>
    public static int CategoryIndex(int group) => group switch
    {
        CustomizationObject.Hat => 0,
        CustomizationObject.Fur => 1,
        CustomizationObject.Clothes => 2,
        CustomizationObject.Stick => 3,
        _ => -1,
    };

    public void OpenScreen()
    {
        foreach (var tab in categories)
            tab.Require<Button>().Left = null;
        manager.SetModeVisible();
        PopupManager.instance.HideProfil();
        BuildScreen();
        AnalyticsCustom.sendEvent(Analytics, "Custo_OpenSection");
    }

    public void HideScreen()
    {
        manager.SetModeHide();
        PopupManager.instance.Profil?.Get<OpenAndClosePopupManager>()?.SetModeVisible();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ProfilCusto);
        SaveTryOuts();
    }

    public void ClickSwitchPlayer(int player) => StartRoutine(SwitchPlayer(player));

    public void SelectGroup(int group)
    {
        shownSkinPartButtons = [];
        foreach (var tile in skinParts)
        {
            tile.SceneObject.Active = tile.customizationObject.type == group;
            if (tile.SceneObject.Active)
                shownSkinPartButtons.Add(tile.Button);
        }
        foreach (var tab in categories)
        {
            tab.HighlightBackground.Active = tab.Group == group;
            if (tab.HighlightBackground.Active)
                currentCategory = tab;
        }
        // currentCategory and shownSkinPartButtons must be up to date by here, because the name
        // and the key links are worked out from them.
        ShowName(currentCategory?.customizationObject);
        WireNavigation();
        RefreshSelection();
        ResetScrollbar();
    }

    public void ClickTile(SkinPartUI tile)
    {
        var item = tile.customizationObject;
        var properties = new Dictionary<string, object?>
        {
            ["objectId"] = item.id, ["objectName"] = item.name, ["objectQuality"] = item.quality, ["objectType"] = item.type,
        };
        if (tile.possessed)
            TryOn(item);
        else
            OpenShopPopup();
        AnalyticsCustom.sendEvent(Analytics, tile.possessed ? "Custo_EquipObject" : "Custo_DontHaveObject", "", -1, properties);
    }

    public void ShowNameOnHover(CustomizationObject? item)
    {
        if (updateTextOnHover)
            ShowName(item);
    }

    public void ResetScrollbar() => StartRoutine(ScrollToTop());

    void BuildScreen()
    {
        // SelectPlayer comes first because the hero, the tabs and the try-outs all depend on
        // currentPlayer. Tiles and try-outs must both be ready before SelectGroup, which filters
        // the tiles and marks those tried on.
        SelectPlayer(0);
        customizationManager.Initialize(null, currentPlayer);
        BuildTabsAndTiles();
        tryOuts = [.. Worn(currentPlayer)];
        SelectGroup(CustomizationObject.Hat);
        ShowName(categories[0].customizationObject);
    }

    void SelectPlayer(int player)
    {
        currentPlayer = player;
        for (var i = 0; i < playerButtons.Count; i++)
        {
            playerButtons[i].SceneObject.Get<RoundedBox>()?.Color = i == player ? playerButtonOn : playerButtonOff;
            playerButtons[i].GetInChildren<Label>()?.Text = $"{Localisation.Translate("PlayerX")} {i + 1}";
        }
        var name = PopupManager.instance.Profil?.GetInChildren<Social.MenuProfil>(includeInactive: true)?.Username.Text
            ?? Main.UserData.username ?? "";
        // Index 0 shows the plain name; index 1 gives "Whiskers (2)".
        username.Text = player >= 1 ? $"{name} ({player + 1})" : name;
    }

    void ShowTabs(List<CustomizationObject> worn)
    {
        // A tab's place in categories is matched with CategoryIndex, so a worn item of type Fur
        // goes to the tab at 1. A group with nothing worn leaves its tab as it was.
        foreach (var (tab, index) in categories.Select((tab, index) => (tab, index)))
        {
            if (worn.Find(item => CategoryIndex(item.type) == index) is { } item)
                tab.Show(item);
        }
    }

    void BuildTabsAndTiles()
    {
        // A copy, since each owned item takes its entry out and the rest is what is not owned.
        // With A, B and C in the catalogue and B owned, the tiles come out as B, A, C.
        var catalogue = Main.allCustomizationObjects.ToList();
        ShowTabs([.. Worn(currentPlayer)]);
        content.DestroyChildrenNow();
        skinParts = [];
        foreach (var item in Main.UserData.customizationObjects.ToList())
        {
            skinParts.Add(MakeTile(item, owned: true));
            // Matched by name, one entry per owned item. An owned item that the catalogue lacks
            // still keeps its tile.
            if (catalogue.FindIndex(entry => entry.name == item.name) is >= 0 and var index)
                catalogue.RemoveAt(index);
            else
                Log.Warning("customization object: " + item.name + " not found in allCustomizationObjects");
        }
        skinParts.AddRange(catalogue.Select(item => MakeTile(item, owned: false)));
    }

    SkinPartUI MakeTile(CustomizationObject item, bool owned)
    {
        var tile = BuildTile().Require<SkinPartUI>();
        content.Containing(tile.SceneObject);
        tile.Initialize(this, item, owned);
        return tile;
    }

    void TryOn(CustomizationObject item)
    {
        for (var i = 0; i < tryOuts.Count; i++)
        {
            // Items are swapped in place, so tryOuts keeps its length and its groups.
            if (tryOuts[i].type != item.type)
                continue;
            tryOuts[i] = item;
            categories.Find(tab => tab.Group == item.type)?.Show(item);
        }
        customizationManager.SwitchSkinPart(item);
        ShowName(item);
        RefreshSelection();
    }

    void RefreshSelection()
    {
        // The id decides, not the object, so an item marks its tile even when the two come from
        // different lists.
        foreach (var tile in skinParts)
            tile.backgroundSelected.Active = tryOuts.Exists(item => item.id == tile.customizationObject.id);
    }

    void ShowName(CustomizationObject? item) =>
        objectname.Text = item is null ? "" : Localisation.Translate(item.localizationKey);

    /// <summary>Sends one request per group whose try-out is not the very item worn, all at once.</summary>
    void SaveTryOuts()
    {
        var worn = Worn(currentPlayer);
        foreach (var item in tryOuts)
        {
            // Skips what is worn already and groups with no worn item, as the request names the
            // item it replaces. With hat A and fur B worn, and hat C and fur B tried on, one
            // request goes out: C for A.
            if (worn.Contains(item) || worn.Find(previous => previous.type == item.type) is not { } previous)
                continue;
            savingChanges++;
            ApiConnection.UserSetCustomizationLocal(item.id, currentPlayer, previous.id, CallbackSave);
        }
    }

    void CallbackSave(object? answer, int errorCode)
    {
        // Lowered before the answer is checked, so that a failed save also lets SwitchPlayer stop
        // waiting.
        savingChanges = Math.Max(0, savingChanges - 1);
        if (answer is not OutfitChange change
            || Main.UserData.customizationObjects.Find(item => item.id == change.ItemId) is not { } owned
            || Main.UserData.equippedCustomizationObjects.ElementAtOrDefault(change.PlayerId) is not { } worn)
            return;

        // Removing the old item of this type first keeps one item per group in the worn list.
        worn.RemoveAll(item => item.type == owned.type);
        worn.Add(owned);
        if (change.PlayerId != 0)
            return;
        CharacterCustomizationManager.InitializeAll();
        ProfilManagement.instance?.ShowHero();
    }

    IEnumerable<Wait> SwitchPlayer(int player)
    {
        Loader.Enable();
        // Saving reads currentPlayer and tryOuts, so it must run before both are replaced below.
        // The wait lets the answers reach the worn lists, which matters when the shown player's
        // own button is clicked.
        SaveTryOuts();
        while (savingChanges > 0)
            yield return Wait.Seconds(SaveWaitSeconds);

        Loader.Disable();
        SelectPlayer(player);
        ShowTabs(Worn(player));
        tryOuts = [.. Worn(player)];
        customizationManager.Initialize(null, currentPlayer);
        SelectGroup(CustomizationObject.Hat);
        ShowName(categories[0].customizationObject);
    }

    void OpenShopPopup()
    {
        if (CharacterToShop.Instance is not { } popup)
            return;
        popup.OpenPopup();
        popup.Get<NavigationModulePopup>()?.LaunchDataToConSys(true);
    }

    IEnumerable<Wait> ScrollToTop()
    {
        // Tiles were switched on or off during this frame, so the scroll is set once it ends; 1 is
        // the top.
        yield return Wait.EndOfFrame;
        scrollRect.VerticalPosition = 1;
    }

    void WireNavigation()
    {
        var tiles = shownSkinPartButtons;
        if (tiles.Count == 0)
            return;

        currentCategory?.Require<Button>().Right = tiles[0];
        // With 7 tiles in rows of 5, tile 5 goes left to the tab, tile 6 goes right to tile 0, and
        // tile 3 goes down to tile 6 but has no link upwards.
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            tile.Navigation = NavigationMode.Explicit;
            tile.Left = TileGrid.Left(i, Columns) is >= 0 and var left ? tiles[left] : currentCategory?.Get<Button>();
            tile.Right = tiles[TileGrid.Right(i, tiles.Count)];
            tile.Up = TileGrid.Up(i, tiles.Count, Columns) is { } up ? tiles[up] : null;
            tile.Down = TileGrid.Down(i, tiles.Count, Columns) is { } down ? tiles[down] : null;
        }
    }

    protected override void OnCreate() => thisMenu = this;

    protected override void OnUpdate()
    {
        if (categories.Count > 0)
            ControllerSystem.Instance.CustomizationAutoClick([.. categories.Select(tab => tab.Require<Button>())]);
    }
}
