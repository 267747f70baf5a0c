using Tavlox.Api;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Editor;

/// <summary>
/// One entry of the palette: its picture in a frame of its rarity, its name, and in a mission how many are left.
/// </summary>
public sealed class ThumbnailData : Component
{
    public static readonly Vector2 Size = new(92, 100);

    const float WiggleDegrees = 3, WigglesPerSecond = 3;

    static readonly Color[] RarityColours = [Theme.Lilac, Color.Hex(0xB8E4FA), Color.Hex(0xE2B8FA), Color.Hex(0xFFE396)];

    public LevelObject Entry { get; private set; } = null!;
    public Label nbText = null!;
    public SceneObject saleBanner = null!;

    /// <summary>Marks an entry that the player has just gained, until they have seen the palette.</summary>
    public SceneObject newBadge = null!;

    /// <summary>A variant is described as the entry that it derives from. Null when there is no text for it.</summary>
    public string? DescriptionTerm =>
        LevelEditor.GetLevelObjectFromID(Entry.idBrickParent)?.readableName + "_desc" is var term
        && Localisation.Translate(term).Length > 0 ? term : null;

    public static ThumbnailData Build(LevelObject entry, Action<ThumbnailData> choose)
    {
        var data = new ThumbnailData { Entry = entry, Enabled = false };
        bool counted = Settings.InMission && entry.isConsumable && !SignedIn.Player.god;
        var name = entry.custom == null ? Ui.Term(entry.readableName, 11) : Ui.Text(entry.readableName, 11);
        Ui.Column(1,
                Ui.Image(entry.thumbnail).Size(56),
                name.Bold().Centred().Size(Size.X - 10, 28).Set<Label>(label => label.BestFit = true).Named("CreationName"),
                CountBubble(counted ? $"x{Allowance(entry)}" : "xx").Shown(counted).As(out data.nbText),
                Theme.Badge("tag", Theme.Berry, 24).At(Anchor.TopLeft, -3, 3).Named("SaleBanner").Inactive()
                    .OnClick(() => DailyOfferManager.ShowOfferOf(entry.idBrickParent)).As(out data.saleBanner),
                Theme.Pill(Theme.Sun, Ui.Term("PaletteNew", Theme.CaptionSize).Bold()).Padded(6, 1).At(Anchor.Top, 0, 6)
                    .Named("NewBadge").Inactive().As(out data.newBadge),
                Theme.IconButton("delete", data.AskToDelete, 28).Danger().At(Anchor.TopRight, 3, 3).Named("DeleteBtn")
                    .Shown(entry.custom != null))
            .Centred().Face(FrameColour(entry), Theme.InputRadius, 2.5f).OnClick(() => choose(data)).Audible()
            .Named("p_" + entry.readableName).With(data);
        return data;
    }

    public static PaletteSection SectionOf(BrickType type) => type switch
    {
        BrickType.TILE or BrickType.PIPE => PaletteSection.TILE,
        BrickType.IA => PaletteSection.IA,
        BrickType.DECO_BACK or BrickType.DECO_FRONT => PaletteSection.OBJECT,
        BrickType.CUSTOM => PaletteSection.CUSTOM,
        _ => PaletteSection.BONUS,
    };

    public static Color FrameColour(LevelObject entry) => RarityColours[Enum.IsDefined(entry.quality) ? entry.getRarity() : 0];

    /// <summary>How many more of the entry the mission lets the player place.</summary>
    public static int Allowance(LevelObject entry) =>
        Settings.levelData.adventure.authorizedObjects.GetValueOrDefault(entry.idBrickParent);

    public static SceneObject CountBubble(string text) =>
        Theme.Pill(Theme.Ink, Ui.Text(text, Theme.CaptionSize).Bold()).Padded(6, 1).At(Anchor.TopRight, 2, 2).Named("BgNumber");

    /// <summary>Wiggling invites the player to choose it for the quick bar.</summary>
    public void Wiggle(bool wiggling) => (Enabled, Transform.LocalAngle) = (wiggling, 0);

    protected override void OnUpdate() =>
        Transform.LocalAngle = WiggleDegrees * MathF.Sin(Time.UnscaledNow * WigglesPerSecond * MathF.Tau + Entry.idBrickParent);

    void AskToDelete() => DialogManager.ShowAlert(
        Localisation.Format("PaletteDeleteQuestion", Entry.readableName), () => LevelEditor.DeletePrefab(Entry),
        Localisation.Translate("EditorDelete"), Localisation.Translate("PaletteMine"), null, null,
        Localisation.Translate("Cancel"));
}
