/*
 * Shows one card in two forms: a catalogue row's description as text, or a function's blocks as a
 * small preview. Both OpenPanel overloads go through Open, which clears the last preview, sets the
 * title and picks the form; the function one then builds its chain in the emptied space.
 */
using Tavlox.Api;

namespace Tavlox.Blocks;

/// <summary>The card that explains a block, or shows what one of the player's functions is made of.</summary>
public sealed class BlockHelpPanel : Component
{
    const float PreviewScale = 0.8f, MaxPreviewHeight = 280;

    Label titleText = null!, descriptionText = null!;
    SceneObject preview = null!, descriptionSpace = null!;

    public static SceneObject Build()
    {
        var help = new BlockHelpPanel();
        return CodeCard.Build("Help", help.ClosePanel, out help.titleText,
                Ui.Text("").As(out help.descriptionText),
                Ui.Box(Theme.Cream, Theme.InputRadius, 0,
                    Ui.Scroll(BlockPieces.Piece("Blocks", 1, 1).As(out help.descriptionSpace), horizontal: true).Stretch())
                        .As(out help.preview))
            .With(help);
    }

    public void OpenPanel(BlockStruct row)
    {
        Open(row.name.ToString(), showsBlocks: false);
        descriptionText.Text = row.description;
    }

    /// <summary>
    /// If the function yields no chain, the card stays open with its name and an empty preview;
    /// otherwise only the first chain is shown.
    /// </summary>
    public void OpenPanel(BlocsPrefabs function)
    {
        Open(function.name, showsBlocks: true);
        if (WidgetBuilder.InstantiateList(function.blockList) is not [var (chain, _), ..])
            return;

        chain.DisableInteractions(lockItself: true);
        chain.PlaceUnder(descriptionSpace, new Vector2(Theme.Gap, -Theme.Gap), Block.PositionState.UNKNOWN);
        chain.Transform.LocalScale = Vector3.One * PreviewScale;

        // A chain 400 high takes 320 at 0.8 scale, plus the margins; the preview stops at 280 and
        // the rest is reached by scrolling.
        var size = chain.ChainSize * PreviewScale + Vector2.One * (2 * Theme.Gap + BlockStyle.TabDepth);
        descriptionSpace.Size(size.X, size.Y);
        preview.Height(Math.Min(size.Y, MaxPreviewHeight));
    }

    public void ClosePanel() => SceneObject.Active = false;

    void Open(string name, bool showsBlocks)
    {
        descriptionSpace.DestroyChildrenNow();
        titleText.Text = $"Bloc \"{name}\"";
        (preview.Active, descriptionText.SceneObject.Active) = (showsBlocks, !showsBlocks);
        SceneObject.Active = true;
    }
}
