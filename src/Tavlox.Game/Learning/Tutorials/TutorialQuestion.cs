using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>The question that a tutorial asks before it lets the player go: stay, or quit the tutorial.</summary>
static class TutorialQuestion
{
    const int QuestionOrder = 40;

    static AlertDialog? open;

    public static bool IsOpen => open is { SceneObject.Exists: true, SceneObject.Active: true };

    /// <summary>Asks once; while the question is on the screen, asking again does nothing.</summary>
    public static AlertDialog? Ask(Action quit, string title = "TutoQuitTitle", string body = "TutoQuitDesc")
    {
        if (IsOpen)
            return null;

        open = DialogManager.ShowAlert(Localisation.Translate(body), Stay, Localisation.Translate("Stay"),
            Localisation.Translate(title), DialogManager.RandomIcon, quit, Localisation.Translate("QUIT"), Stay);
        // Above a tutorial's own overlay and everything else, but the loader.
        if (open.SceneObject.Get<Canvas>() is { } canvas)
            (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayerNames.PopupSystem, QuestionOrder);
        ControllerSystem.Instance.SetAskQuitTuto(open.SceneObject);
        return open;
    }

    // A level paused to ask goes on where it was.
    static void Stay() => PopupPause.Instance?.OnResume();

    [OnBoot]
    internal static void Reset() => open = null;
}
