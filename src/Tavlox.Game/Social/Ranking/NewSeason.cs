using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The end of a season, in two steps: the rank it ended at and its chest, then, once the chest is open, the rank that the
/// new season starts from.
/// </summary>
public sealed partial class NewSeason : Component
{
    [Copied] SelectDivisionRank? previousRank, newRank;
    [Copied] SceneObject step1 = null!, step2 = null!;
    [Copied] OpenAndClosePopupManager manager = null!;
    [Copied] NavigationModulePopup navigationModulePopup = null!;
    [Copied] Button getRewardButton = null!, doneButton = null!;
    [Copied] Label title = null!;

    public void OpenPopup(bool skipInitialize, bool firstStep)
    {
        manager.SetModeVisible();
        navigationModulePopup.defaultSelectedButton = (firstStep ? getRewardButton : doneButton).SceneObject;
        navigationModulePopup.LaunchDataToConSys(true);
        if (!skipInitialize)
            Initialize();
    }

    public void Initialize()
    {
        step2.Active = false;
        title.Term = "Season/Title";
        ShowRank(previousRank, "link for previous ranking is missing");
        step1.Active = true;
    }

    public void ClickGetReward()
    {
        ClosePopup();
        ApiConnection.UserRetrieveRewardEndMonthRank(CallbackGetReward);
    }

    public void ClosePopup()
    {
        manager.SetModeHide();
        navigationModulePopup.Back();
    }

    /// <summary>The server has credited the chest and sent the profile of the new season, so the header follows.</summary>
    public void CallbackGetReward(object? answer, int errorCode)
    {
        if (answer is not Chest chest)
            return;

        if (MainSceneGuiManager.instance is { } menu)
            menu.isNewSeasonToBeShowed = false;
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
        ChestPopup.ShowGiven(chest, closed: ShowNewRank);
    }

    public void ShowNewRank()
    {
        OpenPopup(true, false);
        step1.Active = false;
        title.Term = "Season/NewTitle";
        ShowRank(newRank, "link for new ranking is missing");
        step2.Active = true;
    }

    static void ShowRank(SelectDivisionRank? widget, string missing)
    {
        if (widget.OrNull() is null)
        {
            Log.Warning(missing);
            return;
        }

        var profile = Main.UserData.profile;
        widget!.Initialization(profile.rank, profile.honor, Main.ranks);
    }
}
