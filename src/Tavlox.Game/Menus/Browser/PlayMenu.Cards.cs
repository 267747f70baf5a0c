using Tavlox.App;
using Tavlox.Level;

namespace Tavlox.Menus;

public sealed partial class PlayMenu
{
    const float CardStaggerSeconds = 0.03f;

    public readonly List<PlayMenuThumbnail> Thumbnails = [];

    /// <summary>The pictures downloaded so far, by level id.</summary>
    public readonly Dictionary<int, Sprite> ImagePool = [];

    /// <summary>Lays out the page that the server sent; null when the request failed.</summary>
    public void ClassLevels(List<LevelData>? levels)
    {
        Loader.Disable();
        alreadyAnimated = false;
        DeleteThumbnails();
        Header.AllowPaging(back: CurrentPage > 1, next: levels?.Count >= Main.NB_LEVEL_OTHER_PAGE);

        // A search or a date is no contest: its levels stand in a list.
        var podiumPlaces = currentSorting is Sorting.Date or Sorting.Featured or Sorting.Search
            ? 0 : PlayMenuScrollRectData.PodiumPlaces;
        foreach (var level in levels?.Where(level => level.universe == (int)Settings.universe) ?? [])
            AddCard(level, onPodium: Thumbnails.Count < podiumPlaces);
        if (Thumbnails.Count == 0)
            ScrollRect.ShowMessage(failed: levels is null);

        ControllerSystem.Instance.InsertNavPlay();
        SelectFirstCard();
        foreach (var card in Thumbnails)
            PanelMotion.PopIn(card.SceneObject).Delayed(card.index * CardStaggerSeconds);
    }

    public void DeleteThumbnails()
    {
        Thumbnails.ForEach(card => card.SceneObject.DestroyNow());
        Thumbnails.Clear();
        ScrollRect.Clear();
    }

    public void SelectFirstCard()
    {
        if (Thumbnails.Count > 0 && ControllerSystem.GetState() == ControllerSystem.State.MenuPlay && !Filters.HoldsSelection)
            ControllerSystem.Instance.SetDefaultButton(Thumbnails[0].SceneObject);
    }

    void AddCard(LevelData level, bool onPodium)
    {
        var index = Thumbnails.Count;
        var card = onPodium ? ScrollRect.AddToPodium(index) : ScrollRect.AddToList();
        card.LoadFromlevelData(level, index);
        Thumbnails.Add(card);

        // The podium is not in reading order, so there the nearest card is the best next one.
        if (!onPodium)
            ControllerSystem.Instance.PlayLoad(card.SceneObject);
    }
}
