using Tavlox.Api;
using Tavlox.Economy;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The game's current news: a picture on the main menu that opens a panel with a title, a text and a call to action.
/// It is asked for after sign-in and again at each return to the main menu.
/// </summary>
public sealed partial class PopUpNews : Component
{
    [Copied] SceneObject newsPanel = null!, entry = null!;
    [Copied] Label newsTitle = null!, newsContent = null!;
    [Copied] Button btn_learnMore = null!, pictureButton = null!;
    [Copied] Image newsImage = null!, newsImageInPopup = null!;
    [Copied] OpenAndClosePopupManager manager = null!;

    [Copied] News? featuredNews;
    [Copied] bool dataRetrieved;

    Action? callToAction;

    public void RetrieveNewsFromServer()
    {
        ApiConnection.GetLastNews(LoadLastNews);
        ApiConnection.OnDataLoaded -= RetrieveNewsFromServer;
    }

    public void LoggedOut()
    {
        ApiConnection.OnDataLoaded -= RetrieveNewsFromServer;
        ApiConnection.OnDataLoaded += RetrieveNewsFromServer;
    }

    public void ChangedState(ControllerSystem.State state)
    {
        if (state == ControllerSystem.State.MainMenu && dataRetrieved)
            ApiConnection.GetLastNews(LoadLastNews);
        else
            entry.Active = false;
    }

    public void LoadLastNews(object? answer, int errorCode)
    {
        if (answer is not News news)
            return;

        featuredNews = news;
        InitNewsPanel(Localisation.Language == "fr-FR");
        StartRoutine(DownloadPicture(news.imageURL));
        dataRetrieved = true;
    }

    public void InitNewsPanel(bool isFR)
    {
        var news = featuredNews!;
        newsTitle.Text = (isFR ? news.TitleFR : news.TitleEN) ?? "";
        newsContent.Text = (isFR ? news.BodyFR : news.BodyEN) ?? "";
        callToAction = GetButtonCallback();
        btn_learnMore.SceneObject.Active = callToAction is not null;
    }

    /// <summary>
    /// What the call to action does; nothing when it would lead nowhere. The server's address is opened only if it is a
    /// web page, since anything else would be handed to the system to run.
    /// </summary>
    public Action? GetButtonCallback()
    {
        if (featuredNews!.redirection == News.Redirection.TO_SHOP)
            return BtnShop.ShopIsOpen ? OpenShop : null;

        var link = featuredNews.linkCTA;
        return IsWebPage(link) ? () => WebLinks.Open(link!) : null;
    }

    public static bool IsWebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    public void togglePanel(bool active)
    {
        if (active)
        {
            manager.SetModeVisible();
            ControllerSystem.Instance.Enter(ControllerSystem.State.PromoPopup, DefaultButton, () => togglePanel(false));
        }
        else if (manager.IsOpen)
        {
            manager.SetModeHide();
            ControllerSystem.Instance.Leave(ControllerSystem.State.PromoPopup);
        }
    }

    public void ClickCallToAction() => callToAction?.Invoke();

    protected override void OnCreate()
    {
        ApiConnection.OnDataLoaded += RetrieveNewsFromServer;
        ApiConnection.OnLogout += LoggedOut;
        entry.Active = false;
        if (ApiConnection.dataLoaded)
            RetrieveNewsFromServer();
    }

    protected override void OnStart() => MainSceneGuiManager.instance?.goToState += ChangedState;

    protected override void OnDestroy()
    {
        MainSceneGuiManager.instance?.goToState -= ChangedState;
        ApiConnection.OnDataLoaded -= RetrieveNewsFromServer;
        ApiConnection.OnLogout -= LoggedOut;
    }

    SceneObject? DefaultButton => btn_learnMore.SceneObject.Active ? btn_learnMore.SceneObject : manager.panel.FindDescendant("Close");

    /// <summary>The panel leaves first, so that leaving its navigation state does not take the shop's with it.</summary>
    void OpenShop()
    {
        togglePanel(false);
        ShopManager.Instance.OpenShop(ShopManager.eCategoryShop.ID_PROMOCATEGORY, "unknown", false);
        ControllerSystem.Instance.SetShop();
    }

    /// <summary>A picture that cannot be had leaves the landscape that stands in for it; the entry shows all the same.</summary>
    IEnumerable<Wait> DownloadPicture(string? address)
    {
        Sprite? picture = null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            var done = false;
            Http.Send(new HttpRequest(HttpMethod.Get, uri), result =>
            {
                picture = result.Answer is { IsSuccess: true } answer ? Sprite.Decode(answer.Body) : null;
                done = true;
            });
            yield return Wait.Until(() => done);
        }

        if (picture is not null)
            newsImage.Sprite = newsImageInPopup.Sprite = picture;
        entry.Active = ControllerSystem.GetState() == ControllerSystem.State.MainMenu;
    }
}
