using System.Globalization;
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Menus;

namespace Tavlox.Social.Old;

/// <summary>
/// The profile screen of earlier versions. The menu scene holds it hidden and nothing opens it; while it lives it keeps
/// the player's name, currencies and level from each profile load, and counts down to the end of the day it began on.
/// </summary>
public sealed partial class MenuProfil : Component
{
    const int SecondsPerDay = 86400;

    public Label username = null!, timerText = null!, softCurrencyText = null!, hardCurrencyText = null!, level = null!;
    public SceneObject bottomPart = null!;
    public UiRect scrollViewport = null!;
    public DailyQuestUI firstQuestUI = null!, secondQuestUI = null!, thirdQuestUI = null!;

    float startHeightScrollView;
    bool isFirstLaunch = true;
    long nextDailyRefresh;

    public static MenuProfil? instance { get => field.OrNull(); private set; }

    /// <summary>While it is, the island's level bubbles ignore the pointer.</summary>
    public static bool IsVisible() => instance is { SceneObject.ActiveInTree: true };

    /// <summary>Fills the texts from the player record; the shell calls it after each profile load.</summary>
    public void Init()
    {
        var player = Main.UserData;
        username.Text = player.username ?? "";
        softCurrencyText.Text = player.profile.softCurrency.ToString(CultureInfo.InvariantCulture);
        hardCurrencyText.Text = player.profile.hardCurrency.ToString(CultureInfo.InvariantCulture);
        level.Text = player.profile.level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the screen and gives back what it covered: the editor's interface and the island's loot.</summary>
    public void Hide()
    {
        SceneObject.Active = false;
        if (GuiEditManager.Instance.OrNull() is { } editor)
        {
            editor.ui.Enabled = true;
            editor.buildCanvas.Active = true;
        }
        CreateMenuManager.instance?.UpdateCoins(true);
    }

    public void HideBtnRefresh()
    {
        foreach (var slot in new[] { firstQuestUI, secondQuestUI, thirdQuestUI })
            slot.btnRefresh.Active = false;
    }

    // No quest is offered, so there is nothing to fill or collect.
    public void PickDailyQuestReward() { }

    public void FillQuests() { }

    public void FillProfileInfo() { }

    /// <summary>The time left until the end of the day on which the screen began, negative once that day is over.</summary>
    public static string TimeLeft(long dayStartSeconds, DateTime now) =>
        TimeSpan.FromSeconds(dayStartSeconds - SecondsSince1970(now) + SecondsPerDay).ToString("c", CultureInfo.InvariantCulture);

    static long SecondsSince1970(DateTime moment) => (long)(moment - DateTime.UnixEpoch).TotalSeconds;

    protected override void OnCreate()
    {
        instance = this;
        // Laid out first, so that what a later showing restores is where the list stands, not where it was built.
        scrollViewport.RebuildLayout();
        startHeightScrollView = scrollViewport.OffsetMin.Y;
        SceneObject.Active = false;
        // The shell may have loaded the profile before the menu scene was built, and may be too busy to load it again.
        Init();
        ReloadProfile();
    }

    protected override void OnEnable()
    {
        CreateMenuManager.instance?.UpdateCoins(false);
        if (isFirstLaunch)
            return;

        bottomPart.DestroyChildrenNow();
        scrollViewport.OffsetMin = scrollViewport.OffsetMin with { Y = startHeightScrollView };
        ReloadProfile();
    }

    protected override void OnStart()
    {
        nextDailyRefresh = SecondsSince1970(Clock.Now.Date);
        isFirstLaunch = false;
    }

    protected override void OnUpdate() =>
        timerText.Text = TimeLeft(nextDailyRefresh, Clock.Now);

    // A reload while nobody is signed in, or while the shell is on its way somewhere, would knock it off its course.
    static void ReloadProfile()
    {
        if (ApiConnection.dataLoaded && Main.IsIdle)
            Main.LoadProfile(null);
    }
}
