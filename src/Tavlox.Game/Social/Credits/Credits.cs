/*
 * Shows the credits as a popup with one scrolling list of lines. Open clones the template that
 * Build lays out and hands it to the popup manager. OnCreate writes the fixed sections and ends
 * with the creators' heading, and CallBackLoadAllSubLevels later appends level authors below it.
 * Lines are only ever added at the end, so the order of the calls is the order on screen.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>The people who make the game, those it thanks, the libraries it is built on, and the makers of levels.</summary>
public sealed class Credits : GenericPopup
{
    const float ListHeight = 330;

    public SceneObject CreatorInfo = null!, ContentParent = null!;

    /// <summary>
    /// Holds translation terms, not names, so the entries must be translated before they are shown
    /// or compared.
    /// </summary>
    [Copied] readonly List<string> TavloxTeam = ["Credits/Makers"];

    /// <summary>The libraries and typeface that the game is built on, with their licences.</summary>
    public List<string> SpecialThanks =
    [
        "MonoGame · Microsoft Public License", "SkiaSharp · MIT", "Svg.Skia · MIT", "Aether.Physics2D · Microsoft Public License",
        "Clipper2 · Boost Software License 1.0", "ASP.NET Core, Entity Framework Core · MIT", "System.CommandLine · MIT",
        "SQLite · Public domain", "Inter · SIL Open Font License 1.1",
    ];

    [Copied] List<LevelData> levels = [];
    /// <summary>
    /// A set, so an author with several levels is held once; the comparison is exact, and "Bo" and
    /// "bo" count as two names.
    /// </summary>
    public readonly HashSet<string> Names = [];

    public static void Open()
    {
        var credits = Templates.Find(PopupManager.PanelPath + nameof(Credits))!.Clone(null).Require<Credits>();
        PopupManager.instance.OpenPersonalPopin(credits);
    }

    /// <summary>
    /// Does nothing when there is no camera manager.
    /// </summary>
    public void CloseCredits() => PopUpCameraManager.instance?.closePopUp(SceneObject);

    /// <summary>Lists the authors of these levels under the creators, leaving out the makers, each name once.</summary>
    public void CallBackLoadAllSubLevels(object? dataListFromServer, int errorCode)
    {
        // A null or any other type of data becomes an empty list, so a failed load adds no
        // authors; errorCode itself is not read.
        levels = dataListFromServer as List<LevelData> ?? [];
        // OfType drops levels whose author name is null.
        foreach (var author in levels.Select(level => level.authorName).OfType<string>())
            Names.Add(author);
        // Names hold plain text, so the makers' terms are translated first; a maker is left out
        // only if the whole translated text equals the author's name.
        Names.ExceptWith(TavloxTeam.Select(Localisation.Translate));
        foreach (var name in Names)
            AddLine(name, isTerm: false);
    }

    protected override void OnCreate()
    {
        data = new GenericPopupData { isPooling = false, isDestroy = true };
        field?.SceneObject.Active = false;
        AddLine("Credits/Team", isTerm: true, heading: true);
        TavloxTeam.ForEach(name => AddLine(name, isTerm: true));
        AddLine("Credits/Thanks", isTerm: true, heading: true);
        SpecialThanks.ForEach(name => AddLine(name, isTerm: false));
        // Must stay the last line added here, since the authors are appended straight after it.
        AddLine("Credits/Creators", isTerm: true, heading: true);
    }

    void AddLine(string text, bool isTerm, bool heading = false)
    {
        var line = CreditsCreatorInfo.Build(text, isTerm, heading);
        ContentParent.Containing(line);
    }

    [Template(PopupManager.PanelPath + nameof(Credits))]
    internal static SceneObject Build()
    {
        var credits = new Credits();
        var list = Ui.ScrollColumn(4).Height(ListHeight);
        // Lines must go into the scroll view's inner "Content" node, not the view itself, to
        // scroll with the list.
        credits.ContentParent = list.FindDescendant("Content")!;
        return PopupTypes.Window("Credits", credits, "Credits/Title", list).Named("Credits");
    }
}
