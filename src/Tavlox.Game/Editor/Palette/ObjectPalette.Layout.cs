/*
 * Builds the palette's panel: filter tabs beside a scrolling list of sections, with a description
 * line beneath the list. Build fills the sections, scroll and description fields that the rest of
 * the class relies on, and leaves the panel inactive until Toggle. The grids start empty;
 * ThumbnailFillAll fills them.
 */
namespace Tavlox.Editor;

public sealed partial class ObjectPalette
{
    /// <summary>
    /// The panel stretches with its parent's height: a parent 1080 high leaves 1080 - 122 - 96 =
    /// 862.
    /// </summary>
    const float Width = 750, AboveQuickbar = 122, BelowBars = 96;
    const string Hint = "PaletteHint";

    sealed record Section(SceneObject Root, SceneObject Grid, Toggle Filter);

    /// <summary>
    /// Row order sets the order of tabs and sections alike. Each section that
    /// ThumbnailData.SectionOf can return needs a row, or Add fails on the lookup.
    /// </summary>
    static readonly (PaletteSection Kind, string Term, string Icon)[] Headings =
    [
        (PaletteSection.TILE, "PaletteGround", "grid"),
        (PaletteSection.IA, "PaletteEnemies", "unit"),
        (PaletteSection.BONUS, "PaletteObjects", "gift"),
        (PaletteSection.OBJECT, "PaletteDecorations", "new"),
        (PaletteSection.CUSTOM, "PaletteMine", "user"),
    ];

    readonly Dictionary<PaletteSection, Section> sections = [];
    ScrollView scroll = null!;
    Label description = null!;

    public static SceneObject Build()
    {
        // The sections must exist before the tree below, which reads their tabs and roots as it is
        // built.
        var palette = new ObjectPalette();
        foreach (var (kind, term, icon) in Headings)
            palette.sections[kind] = palette.BuildSection(kind, term, icon);

        const float margin = GuiEditManager.Margin;
        return Ui.Row(Theme.Gap,
                Ui.Column(Theme.SmallGap, [.. palette.sections.Values.Select(section => section.Filter.SceneObject)])
                    .Width(96).Named("Filter"),
                Ui.Column(Theme.SmallGap,
                    Ui.ScrollColumn(Theme.Gap, [.. palette.sections.Values.Select(section => section.Root)]).Grow()
                        .As(out palette.scroll),
                    Ui.Row(0, Ui.Term(Hint, 14).Grow().Named("Description").As(out palette.description))
                        .Padded(Theme.Gap, 0).Height(44).Surface(Theme.Deep, Theme.InputRadius)).Grow())
            .Set<RowLayout>(row => row.FillAcross = true).Padded(Theme.Gap).Raised(Theme.Night, Theme.PanelRadius)
            .Anchors(Anchor.BottomLeft, Anchor.TopLeft, Anchor.BottomLeft)
            .Set<UiRect>(rect => rect.SetOffsets(new Vector2(margin, AboveQuickbar), new Vector2(margin + Width, -BelowBars)))
            .Named("ResearchPanel").With(palette).Inactive();
    }

    Section BuildSection(PaletteSection kind, string term, string icon)
    {
        var grid = Ui.Grid(0, ThumbnailData.Size, 8)
            .With(new DynamicGrid { size16_9 = ThumbnailData.Size, size4_3 = ThumbnailData.Size * 1.15f });
        var heading = Ui.Row(Theme.SmallGap, Theme.PanelTitle(term).FontSize(17).Grow());
        if (kind == PaletteSection.OBJECT)
            heading.Containing(DecorationLayers());
        if (kind == PaletteSection.CUSTOM)
            heading.Containing(Theme.Caption("PaletteMineHint"));

        // The toggle's new value is ignored: ToggleFilter flips the section's bit, then
        // ShowSections sets every tab from the flags.
        var filter = Theme.TileTab(term, icon, Theme.River, null).Height(68).Named(kind + "Btn")
            .Set<Toggle>(toggle => toggle.Action = _ => ToggleFilter(kind));
        return new Section(Ui.Column(Theme.SmallGap, heading, grid).Named(term), grid, filter.Require<Toggle>());
    }

    /// <summary>
    /// Behind starts lit to match the back layer that LevelEditor.Reset chooses.
    /// </summary>
    static SceneObject DecorationLayers() => Theme.Tabs(
        Theme.Tab("PaletteBehind", LevelEditor.LayerBack).Small().Set<Toggle>(toggle => toggle.SetSilently(true)),
        Theme.Tab("PaletteInFront", LevelEditor.LayerFront).Small());
}
