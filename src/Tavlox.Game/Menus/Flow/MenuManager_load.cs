/*
 * Plays once from OnStart and takes three seconds: half a second with the lines off screen, one
 * second to sweep in, then 1.5 seconds that hold the sweep out and a short rest before accueil and
 * levelSelection appear. The title crosses from left to right and the subtitle the other way.
 */
namespace Tavlox.Menus;

/// <summary>Sweeps a title and a subtitle across the screen, then shows what the title screen leads to.</summary>
public sealed class MenuManager_load : Component
{
    const float OffScreenX = 1500, SweepSeconds = 1;

    [Copied] readonly SceneObject title = null!, subTitle = null!, levelSelection = null!;
    [Copied] readonly CanvasGroup accueil = null!;

    public static MenuManager_load? instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => StartRoutine(Play());

    static Vector3 AtX(SceneObject line, float x) => line.Transform.LocalPosition with { X = x };

    IEnumerable<Wait> Play()
    {
        (title.Transform.LocalPosition, subTitle.Transform.LocalPosition) = (AtX(title, -OffScreenX), AtX(subTitle, OffScreenX));
        title.Parent?.Active = true;
        accueil.SceneObject.Active = levelSelection.Active = false;
        yield return Wait.Seconds(0.5f);
        Sweep(0, Ease.OutExpo);
        yield return Wait.Seconds(SweepSeconds);
        Sweep(OffScreenX, Ease.InExpo);
        yield return Wait.Seconds(1.5f);
        accueil.SceneObject.Active = levelSelection.Active = true;
    }

    /// <summary>
    /// The subtitle gets the mirrored X: 0 brings both lines to the middle, while 1500 sends the
    /// title to 1500 and the subtitle to -1500.
    /// </summary>
    void Sweep(float titleX, Ease ease)
    {
        Tween.MoveLocal(title, AtX(title, titleX), SweepSeconds).Eased(ease);
        Tween.MoveLocal(subTitle, AtX(subTitle, -titleX), SweepSeconds).Eased(ease);
    }
}
