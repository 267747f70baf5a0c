using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The five stars of the vote. Pointing at one shows faintly what a click would give; a vote grows the stars it adds and
/// shrinks away those it takes back, and the stars wait until they have settled before they take another.
/// </summary>
public sealed class GradeVoteStar : Component
{
    const float Size = 68, PreviewAlpha = 0.3f;
    const float StaggerSeconds = 0.04f, ShrinkSeconds = 0.1f, GrowSeconds = 0.3f, GrowDelaySeconds = 0.1f;

    // Long enough for the last star to have grown.
    const float SettleSeconds = 0.36f;

    readonly Image[] img = new Image[GradeViewer.nbStars];

    /// <summary>From 1 to 5, or 0 before the player has chosen.</summary>
    public int Vote { get; private set; }

    public bool CanInteract { get; private set; } = true;

    public static SceneObject Build()
    {
        var stars = new GradeVoteStar();
        return Ui.Row(2, [.. Enumerable.Range(1, GradeViewer.nbStars).Select(stars.Star)]).With(stars);
    }

    public void Choose(int value)
    {
        if (!CanInteract || value is < 1 or > GradeViewer.nbStars)
            return;

        CanInteract = false;
        StarsClicked();
        MenuSounds.Play(MusicManager.Instance.sfxStarPop);
        UiBurst.From(img[value - 1].SceneObject, "ui/tokens:star", count: 6, size: 18, reach: 60, behind: SceneObject);

        // The vote counts at once, so that leaving the page while the stars still move keeps it.
        var shown = Vote;
        Vote = value;
        StartRoutine(MoveTo(shown, value));
    }

    /// <summary>Shows a vote at once, as when the results open.</summary>
    public void Show(int vote)
    {
        StopAllRoutines();
        (Vote, CanInteract) = (vote, true);
        for (var i = 0; i < img.Length; i++)
        {
            Tween.StopAll(img[i].SceneObject);
            img[i].Transform.LocalScale = Vector3.One;
        }
        StarsClicked();
    }

    public void OnMouseEnter(int index)
    {
        if (CanInteract && index >= 1)
            Preview(index);
    }

    public void OnMouseExit(int index)
    {
        if (CanInteract && index >= 1)
            Preview(0);
    }

    /// <summary>Clears the preview.</summary>
    public void StarsClicked() => Preview(0);

    IEnumerable<Wait> MoveTo(int shown, int value)
    {
        for (var taken = shown; taken > value; taken--)
        {
            var star = img[taken - 1];
            Tween.Scale(star.SceneObject, Vector3.Zero, ShrinkSeconds).Eased(Ease.InCubic).Then(() => Empty(star));
            yield return Wait.Seconds(StaggerSeconds);
        }

        for (var added = shown + 1; added <= value; added++)
        {
            var star = img[added - 1];
            (star.Transform.LocalScale, star.Alpha) = (Vector3.Zero, 1);
            Tween.Scale(star.SceneObject, Vector3.One, GrowSeconds).Delayed(GrowDelaySeconds).Eased(Ease.OutBack);
            yield return Wait.Seconds(StaggerSeconds);
        }

        yield return Wait.Seconds(SettleSeconds);
        CanInteract = true;
    }

    static void Empty(Image star) => (star.Alpha, star.Transform.LocalScale) = (0, Vector3.One);

    void Preview(int pointed)
    {
        for (var i = 0; i < img.Length; i++)
        {
            if (img[i].Transform.LocalScale == Vector3.One)
                img[i].Alpha = i < Vote ? 1 : i < pointed ? PreviewAlpha : 0;
        }
    }

    SceneObject Star(int value) =>
        Ui.Image(GradeViewer.desactivatedSprite).Size(Size)
            .Containing(Ui.Image(GradeViewer.activatedSprite).Stretch().As(out img[value - 1]))
            .OnClick(() => Choose(value)).OnHover(() => OnMouseEnter(value), () => OnMouseExit(value)).Named($"Star{value}");
}
