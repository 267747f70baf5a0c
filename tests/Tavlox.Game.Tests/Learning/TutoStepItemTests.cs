/*
 * Draws a tutorial overlay with one bubble on it and inspects the vertices of the finished frame,
 * since only the draw list shows whether the veil was really painted. The test runs with the
 * bubble's canvas sorting itself and without.
 */
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Game.Tests;

public class TutoStepItemTests
{
    // A bubble is a canvas of its own inside the overlay: showing one must leave the veil's dimming in the frame.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_veil_is_drawn_at_its_alpha_under_a_shown_bubble(bool bubbleSortsItself)
    {
        using var game = Journey.SignedIn();
        var overlay = TutoStepItem.Create(Scene.Add(Ui.Canvas("Screen", SortingLayerNames.Loader, 0)));
        overlay.ShowStep(new TutoStepData(), null);
        overlay.bgBtn.Require<Image>().Color = Color.Black.WithAlpha(0.5f);
        var bubble = overlay.Bubble(0);
        bubble.Show(new BubbleTuto { text = "Hello", width = 420, height = 150 }, overlay.bubbleContainer.Transform);
        // Set after Show, so that nothing Show does to the canvas can replace the case under test.
        bubble.SceneObject.Require<Canvas>().OverrideSorting = bubbleSortsItself;
        game.Wait(0.5f);

        var list = Graphics.Draw();
        // Black at alpha 0.5 packs to 0x80000000: half of 255 rounds to 0x80 in the top byte, and
        // the colour bytes are zero. Those vertices must be exactly the four corners of the
        // screen.
        var veil = list.Vertices[..list.VertexCount].Where(vertex => vertex.Color == 0x80000000).ToList();
        Assert.Equal([(0f, 0f), (list.Width, 0), (list.Width, list.Height), (0, list.Height)],
            veil.Select(corner => (corner.X, corner.Y)));
    }
}
