using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>The top players of the player's division this season, scrolled to the player's own row.</summary>
public sealed partial class RankingPanel : Component
{
    public const int Rows = 50;

    // Rows that the list shows at once; the last of them end the scrolling.
    const int RowsInView = 5;

    [Copied] Label level = null!, status = null!;
    [Copied] Image medalImage = null!;
    [Copied] SceneObject content = null!;
    [Copied] ScrollView scrollRect = null!;
    [Copied] OpenAndClosePopupManager manager = null!;

    [Copied] List<RankedUser> rankedUserList = [];
    [Copied] int currentDivision, currentLevel, playerIndex;

    public void DisplayRank()
    {
        var rank = Main.UserData.profile.rank;
        (currentDivision, currentLevel) = (SelectDivisionRank.DivisionOf(rank), rank % 10 + 1);
        level.Text = Localisation.Format($"Division/{currentDivision}", currentLevel);
        medalImage.Sprite = SelectDivisionRank.MedalOf(currentDivision);
        Loader.Enable();
        ApiConnection.UserLoadRankedUsers(Rows, rank, CallbackLoadRankedUsers);
    }

    public void OpenPopup() => DisplayRank();

    public void ClosePopup()
    {
        manager.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ProfilRanking);
    }

    /// <summary>Without a list the panel says so, rather than showing an empty or stale one.</summary>
    public void CallbackLoadRankedUsers(object? answer, int errorCode)
    {
        Loader.Disable();
        rankedUserList = answer as List<RankedUser> ?? [];
        status.Term = answer is null ? "Ranking/LoadFailed" : "Ranking/Empty";
        status.SceneObject.Active = rankedUserList.Count == 0;
        BuildPopup();
    }

    public void BuildPopup()
    {
        content.DestroyChildrenNow();
        foreach (var user in rankedUserList)
            content.Containing(PlayerDetail.Build(user.name ?? "", user.position, user.honorPoints));
        manager.SetModeVisible();
        StartRoutine(ScrollToPlayerPosition());
    }

    /// <summary>1 is the top. With no more rows than fit, the list stays at the top.</summary>
    public static float ScrollPosition(int playerIndex, int rowCount) =>
        rowCount <= RowsInView ? 1 : 1 - Math.Clamp((float)playerIndex / (rowCount - RowsInView), 0, 1);

    IEnumerable<Wait> ScrollToPlayerPosition()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        playerIndex = rankedUserList.FindIndex(user => user.name == Main.UserData.username);
        scrollRect.VerticalPosition = ScrollPosition(playerIndex, rankedUserList.Count);
    }
}
