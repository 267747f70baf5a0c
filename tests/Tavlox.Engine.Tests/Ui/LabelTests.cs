/*
 * Checks drawn labels by their vertices, through CentreOfLetter, which draws the screen and
 * averages one letter's corners.
 */
namespace Tavlox.Engine.Tests;

public sealed class LabelTests : UiTest
{
    [Theory]
    [InlineData(150, -1)]
    [InlineData(-150, 1)]
    public void A_curved_text_keeps_its_middle_and_bends_its_ends(float radius, int way)
    {
        Show(Ui.Text("OOOOOOOOO", 30).SingleLine().As(out Label label));
        var (straightEnd, straightMiddle) = (CentreOfLetter(0), CentreOfLetter(4));

        label.CurveRadius = radius;

        Assert.InRange(Vector2.Distance(straightMiddle, CentreOfLetter(4)), 0, 1.5f);
        // Multiplying by way makes both bends positive: at radius 150 the ends drop by 20 to 35,
        // at -150 they rise by as much.
        Assert.InRange((CentreOfLetter(0).Y - straightEnd.Y) * way, 20, 35);
        Assert.Equal(CentreOfLetter(0).Y, CentreOfLetter(8).Y, tolerance: 1);
    }

    [Fact]
    public void A_label_is_not_drawn_in_the_frame_that_destroys_it()
    {
        Graphics.DrawsEveryFrame = true;
        Show(Ui.Text("old").As(out Label label));
        Assert.NotEqual(0, Graphics.Frame.VertexCount);

        label.SceneObject.Destroy();
        Frames();

        Assert.Equal(0, Graphics.Frame.VertexCount);
    }

    static Vector2 CentreOfLetter(int index)
    {
        // Four vertices a letter, so letter 4 has vertices 16 to 19; this needs the label to be
        // drawn first on the screen.
        var corners = Graphics.Draw().Vertices[(4 * index)..(4 * index + 4)];
        return new Vector2(corners.Average(corner => corner.X), corners.Average(corner => corner.Y));
    }
}
