namespace Tavlox.Learning;

/// <summary>
/// The builder who speaks in the first-time flow and the creation, edit and shop tutorials, in the pose that fits what
/// it says, and the arrow it points with. The missions keep a guide of their own.
/// </summary>
public static class TutoGuide
{
    public enum Pose { Talk, Point, Cheer, Worry }

    /// <summary>Points up as drawn.</summary>
    public const string Arrow = "ui/tutorial:arrow";

    public const string Portrait = "ui/tutorial:portrait", DialogTail = "ui/tutorial:dialog-tail";

    public static SceneObject Figure(Pose pose, float size) => Ui.Image(SpriteName(pose)).Size(size).Named("Guide");

    /// <summary>Puts the figure in another pose; a pointing figure faces left when <paramref name="facingLeft"/>.</summary>
    public static void Strike(SceneObject figure, Pose pose, bool facingLeft = false)
    {
        figure.Require<Image>().Sprite = Sprite.Named(SpriteName(pose));
        figure.Transform.LocalScale = new Vector3(facingLeft ? -1 : 1, 1, 1);
    }

    public static string SpriteName(Pose pose) => "ui/tutorial:guide-" + pose.ToString().ToLowerInvariant();
}
