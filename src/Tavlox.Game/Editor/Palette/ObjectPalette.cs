using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>The panel of everything that the player may place, in five sections that can be filtered.</summary>
public sealed partial class ObjectPalette : Component
{
    static readonly BrickType[] FillOrder =
    [
        BrickType.TILE, BrickType.PIPE, BrickType.LOGIC, BrickType.IA, BrickType.LESSON, BrickType.OBJECT, BrickType.BONUS,
        BrickType.DECO_FRONT, BrickType.DECO_BACK, BrickType.CUSTOM, BrickType.CHECKPOINT,
    ];

    readonly List<ThumbnailData> thumbnails = [];
    List<DailyOffer> offers = [];
    BrickType categoryOpened;
    ThumbnailData? described;
    readonly PaletteGains gains = new();

    /// <summary>Raised when the thumbnails have been built afresh.</summary>
    public Action? Filled;

    /// <summary>Raised with whether the panel is now open.</summary>
    public Action<bool>? Toggled;

    /// <summary>Asked before a clicked entry is taken up; false leaves the panel open and places nothing.</summary>
    public Func<ThumbnailData, bool>? Choosing;

    public IReadOnlyList<ThumbnailData> Thumbnails => thumbnails;
    public bool IsOpen => SceneObject.Active;

    /// <summary>The catalogue ids of what the player has gained while building, which the palette has not shown yet.</summary>
    public IReadOnlyCollection<int> Gained => gains.Unseen;

    /// <summary>One bit for each <see cref="PaletteSection"/> that is filtered in; with none, all show.</summary>
    public uint filterFlags { get; private set; }

    public void Toggle()
    {
        SceneObject.Active = !IsOpen;
        if (IsOpen)
        {
            LevelEditor.StopState();
            RevealGains();
        }
        else
            ForgetGains();
        LevelEditor.SetCameraFree(!IsOpen);
        Toggled?.Invoke(IsOpen);
    }

    /// <summary>Closes it without taking anything up.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;

        Quickbar.Current?.ForgetSelection();
        Toggle();
    }

    public void ThumbnailFillAll()
    {
        gains.Note(SignedIn.Player.inventory);
        thumbnails.ForEach(thumbnail => thumbnail.SceneObject.DestroyNow());
        thumbnails.Clear();
        LevelEditor.ThumbnailText.Clear();
        foreach (var type in FillOrder)
        {
            var entries = LevelManager.LevelObjectCur.Where(entry => entry.type == type && IsOffered(entry));
            foreach (var entry in type == BrickType.TILE ? entries.Take(1) : entries)
                Add(entry);
        }

        filterFlags = 0;
        ShowSections();
        ShowSales(offers);
        MarkGains();
        Filled?.Invoke();
    }

    public void ShowSales(List<DailyOffer> today)
    {
        offers = today;
        var onSale = offers.OfType<DailyLevelObjectOffer>().Select(offer => offer.levelObject?.idBrickParent).ToHashSet();
        foreach (var thumbnail in thumbnails)
            thumbnail.saleBanner.Active = onSale.Contains(thumbnail.Entry.idBrickParent);
    }

    public void ToggleFilter(PaletteSection section)
    {
        LevelEditor.TrackButton(section.ToString());
        LevelEditor.StopState();
        filterFlags ^= FlagOf(section);
        ShowSections();
        if ((filterFlags & FlagOf(section)) != 0)
            ScrollToTopOf(sections[section].Root);
        EditorSounds.Play(MusicManager.Instance.sfxClickLateralBar);
        OnClickOnCategory(section == PaletteSection.OBJECT ? nameof(BrickType.DECO_BACK) : section.ToString());
    }

    /// <summary>Lets the tutorials know which kind of object the player turns to: the name of a brick type, or "close".</summary>
    public void OnClickOnCategory(string type)
    {
        bool known = Enum.TryParse(type, out BrickType category);
        if (type == "close" || (known && category == categoryOpened && EditorLessons.IgnoresReopenedCategory))
            GridManager.Instance.GridDisplay.ClearColorObject();
        else if (known)
            EditorLessons.CategoryOpened(categoryOpened = category);
    }

    protected override void OnUpdate()
    {
        var pointedAt = thumbnails.Find(static thumbnail => UiPointer.IsOver(thumbnail.SceneObject));
        if (pointedAt != described)
            description.Term = (described = pointedAt)?.DescriptionTerm ?? Hint;
    }

    void MarkGains()
    {
        foreach (var thumbnail in thumbnails)
            thumbnail.newBadge.Active = gains.Unseen.Contains(thumbnail.Entry.idBrickParent);
    }

    // A chest opened while building leaves its objects among many: the palette opens on the first of them.
    void RevealGains()
    {
        if (thumbnails.Find(thumbnail => thumbnail.newBadge.Active) is { } first)
            After(0, () => scroll.Reveal(first.SceneObject.UiRect!));
    }

    void ForgetGains()
    {
        gains.Seen();
        MarkGains();
    }

    // A section turned on may lie below others that are on: the list brings it to where the first one stands at the
    // top, wherever the list was.
    void ScrollToTopOf(SceneObject section)
    {
        scroll.UiRect.RebuildLayout();
        var first = sections.Values.First(shown => shown.Root.Active).Root;
        scroll.Offset = new Vector2(0, Top(first) - Top(section));

        float Top(SceneObject shown) => shown.UiRect!.RectIn(scroll.Content).Max.Y;
    }

    static uint FlagOf(PaletteSection section) => 1u << (int)section;

    static bool IsOffered(LevelObject entry)
    {
        bool hasRarity = Enum.IsDefined(entry.quality) || entry.type is BrickType.TILE or BrickType.PIPE;
        bool allowed = !Settings.InMission || ThumbnailData.Allowance(entry) > 0;

        // A level has exactly one start and one finish.
        return entry.thumbnail != null && !ObjectRights.IsEssential(entry) && (hasRarity || SignedIn.Player.god) && allowed;
    }

    void Add(LevelObject entry)
    {
        var thumbnail = ThumbnailData.Build(entry, Choose);
        sections[ThumbnailData.SectionOf(entry.type)].Grid.Containing(thumbnail.SceneObject);
        thumbnails.Add(thumbnail);
        LevelEditor.ThumbnailText.TryAdd(entry.idBrickParent, thumbnail.nbText);
    }

    void Choose(ThumbnailData thumbnail)
    {
        if (Choosing?.Invoke(thumbnail) == false)
            return;

        // A mission's object may be used up: the shop's button tells where more would come from.
        if (IsUsedUp(thumbnail.Entry))
        {
            BtnShop.OnNotEnoughtItems();
            return;
        }

        Close();
        LevelEditor.ThumbnailSelect(thumbnail.Entry);
    }

    static bool IsUsedUp(LevelObject entry) =>
        Settings.InMission && entry.isConsumable && !SignedIn.Player.god && ThumbnailData.Allowance(entry) <= 0;

    void ShowSections()
    {
        foreach (var (kind, section) in sections)
        {
            bool filteredIn = (filterFlags & FlagOf(kind)) != 0;
            section.Filter.SetSilently(filteredIn);
            section.Root.Active = filteredIn || (filterFlags == 0 && section.Grid.Children.Count > 0);
        }
        scroll.Offset = Vector2.Zero;
    }
}
