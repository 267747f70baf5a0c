/*
 * Animates popups that are handed to it, by looking up their "BG" and "Panel" children and passing
 * them to PanelMotion. Opening activates the popup before the movement starts; closing deactivates
 * it only when the panel has finished shrinking. The popup being closed is remembered, so that
 * closePanel can hide it without waiting.
 */
namespace Tavlox.Menus;

/// <summary>Animates any popup that has a child named "Panel" and, if it likes, one named "BG".</summary>
public sealed class PopUpCameraManager : Component
{
    /// <summary>Tutorials clear this to keep a popup open.</summary>
    public bool closeWhenClickOut = true;

    /// <summary>The popup that is closing.</summary>
    [Copied] SceneObject? currentPopUp;

    public static PopUpCameraManager? instance { get => field.OrNull(); private set; }

    public static IEnumerable<Wait> FadeBG(bool isOpening, SceneObject a) => PanelMotion.FadeAsRoutine(a, isOpening);

    public void openPopUp(SceneObject popUp)
    {
        MenuSounds.Open();
        popUp.Active = true;
        animPopUp(popUp, true);
    }

    public void closePopUp(SceneObject popUp)
    {
        // The flag stops every close that comes through here, not only a click outside.
        if (!closeWhenClickOut)
            return;

        MenuSounds.Close();
        animPopUp(popUp, false);
    }

    public void animPopUp(SceneObject popUp, bool isOpening)
    {
        if (popUp.Find("BG") is { } background)
            PanelMotion.Fade(background, isOpening);

        // Closing depends on this child, since the popup is deactivated at the end of the panel's
        // tween.
        if (popUp.Find("Panel") is not { } panel)
        {
            Log.Warning("Create a panel to get the animation");
        }
        else if (isOpening)
        {
            PanelMotion.PopIn(panel);
        }
        else
        {
            (currentPopUp, panel.Transform.LocalScale) = (popUp, Vector3.One);
            // The callback uses the popUp argument and not currentPopUp, so closing a second popup
            // meanwhile does not change which one this tween hides.
            Tween.Scale(panel, Vector3.Zero, PanelMotion.PopSeconds).Eased(Ease.InBack).Then(() => popUp.Active = false);
        }
    }

    public void closePanel() => currentPopUp.OrNull()?.Active = false;

    protected override void OnCreate() => instance = this;
}
