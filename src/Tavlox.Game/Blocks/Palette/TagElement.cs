/*
 * Holds the palette rows of one action tag under a header that folds them. For each object opened,
 * ContentFonction calls activateTag or desactivateTag, then disableBlock for single rows; a click
 * on the header only folds or unfolds. The open state is kept in content.Active alone.
 */
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>A section of the palette that folds: the actions of one tag.</summary>
public sealed class TagElement : Component
{
    const float ArrowSeconds = 0.05f, OpenDegrees = -90, UnusableAlpha = 0.5f;

    public BlockTag blockTag;
    public SceneObject content = null!;

    SceneObject arrow = null!;
    CanvasGroup header = null!;

    public bool isOpen => content.Active;

    public IEnumerable<PaletteEntry> Entries => content.Children.Select(child => child.Require<PaletteEntry>());

    public static TagElement Build(BlockTag tag)
    {
        var section = new TagElement { blockTag = tag };
        Ui.Column(Theme.SmallGap,
                Ui.Row(Theme.SmallGap,
                        Theme.Icon("right", 14).Rotated(OpenDegrees).As(out section.arrow),
                        Ui.Term($"tag_{tag}", 14).Bold().SingleLine().Grow())
                    .Padded(8, 0).Height(28).Face(Theme.Night, 8).OnClick(section.switchTagState)
                    .Grouped().As(out section.header).Named("Header"),
                Ui.Column(ContentFonction.RowGap).Named("Content").As(out section.content))
            .Named($"tag_{tag}").With(section);
        return section;
    }

    public void switchTagState() => SetOpen(!isOpen);

    /// <summary>
    /// Brings back rows that disableBlock hid for an earlier object, so it must run before the new
    /// object's restrictions.
    /// </summary>
    public void activateTag()
    {
        SetUsable(true);
        foreach (var entry in Entries)
            entry.SceneObject.Active = true;
    }

    public void desactivateTag() => SetUsable(false);

    public void disableBlock(BlockName kind) =>
        Entries.FirstOrDefault(entry => entry.Model.fName == kind)?.SceneObject.Active = false;

    /// <summary>
    /// An unusable section is folded and its header takes no clicks, so the player cannot unfold
    /// it.
    /// </summary>
    void SetUsable(bool usable)
    {
        (header.Interactable, header.Alpha) = (usable, usable ? 1 : UnusableAlpha);
        SetOpen(usable);
    }

    /// <summary>
    /// The arrow turns only on a real change; Build starts it at -90 degrees to match the open
    /// content.
    /// </summary>
    void SetOpen(bool open)
    {
        if (open != isOpen)
            Tween.Rotate(arrow, open ? OpenDegrees : 0, ArrowSeconds);
        content.Active = open;
    }
}
