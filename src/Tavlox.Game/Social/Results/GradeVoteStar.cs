namespace Tavlox.Social;

/// <summary>The five stars of the vote. Pointing at one shows faintly what a click would give.</summary>
public sealed class GradeVoteStar : Component
{
    const float Size = 68, PreviewAlpha = 0.4f, StaggerSeconds = 0.04f;

    readonly Image[] img = new Image[GradeViewer.nbStars];

    /// <summary>From 1 to 5, or 0 before the player has chosen.</summary>
    public int Vote { get; private set; }

    public static SceneObject Build()
    {
        var stars = new GradeVoteStar();
        return Ui.Row(2, [.. Enumerable.Range(1, GradeViewer.nbStars).Select(stars.Star)]).With(stars);
    }

    public void Choose(int value)
    {
        MenuSounds.Play(MusicManager.Instance.sfxStarPop);
        for (var i = Vote; i < value; i++)
            PanelMotion.PopIn(img[i].SceneObject).Delayed((i - Vote) * StaggerSeconds);
        UiBurst.From(img[value - 1].SceneObject, "ui/tokens:star", count: 6, size: 18, reach: 60, behind: SceneObject);
        Show(value);
    }

    public void Show(int vote)
    {
        Vote = vote;
        Preview(0);
    }

    void Preview(int pointed)
    {
        for (var i = 0; i < img.Length; i++)
            img[i].Alpha = i < Vote ? 1 : i < pointed ? PreviewAlpha : 0;
    }

    SceneObject Star(int value) =>
        Ui.Image(GradeViewer.desactivatedSprite).Size(Size)
            .Containing(Ui.Image(GradeViewer.activatedSprite).Stretch().As(out img[value - 1]))
            .OnClick(() => Choose(value)).OnHover(() => Preview(value), () => Preview(0)).Named($"Star{value}");
}
