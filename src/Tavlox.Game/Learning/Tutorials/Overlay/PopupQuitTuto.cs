/*
 * Asks whether to leave a tutorial, with one button to stay and one to quit. Build makes it hidden
 * and with no tutorial to quit; InitBuild or InitAdventure then sets the kind and what quitting
 * calls. That has to happen before it is first shown, as OnEnable reads the kind. In a build
 * tutorial the overlay's own quit button is hidden while the question is up.
 */
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>The question every tutorial asks before letting the player go.</summary>
public sealed class PopupQuitTuto : Component
{
    public enum eTutoType { NONE, BUILD, PLAY, ADVENTURE }

    // One action for every popup of a kind, so that each quits the one tutorial that runs.
    static readonly Action QuitBuild = () => TutoCreateManager.instance?.QuitTuto();
    /// <summary>
    /// The manager is looked up at the press; with none there, nothing happens.
    /// </summary>
    static readonly Action QuitAdventure = () => LessonsManager.instance?.QuitTuto();

    public Button btnQuit = null!, btnStay = null!;
    public eTutoType type;

    /// <summary>
    /// To be called once: a second += would make one press quit twice.
    /// </summary>
    public void InitBuild()
    {
        btnQuit.Action += QuitBuild;
        type = eTutoType.BUILD;
    }

    public void InitAdventure()
    {
        btnQuit.Action += QuitAdventure;
        type = eTutoType.ADVENTURE;
    }

    public static SceneObject Build()
    {
        var quit = new PopupQuitTuto();
        var popup = new GenericPopup();
        return Ui.Layer("PopupQuitTuto",
                Theme.Dim(),
                Theme.Popup("TutoQuitTitle", null,
                        Ui.Row(Theme.Gap, TutoGuide.Figure(TutoGuide.Pose.Worry, 104), Theme.Body("TutoQuitDesc").Grow()),
                        Theme.Actions(
                            Theme.Button("Stay", null, "play").Primary().Default().As(out quit.btnStay),
                            Theme.Button("QUIT", null, "exit").Danger().As(out quit.btnQuit)))
                    .At(Anchor.Centre))
            .With(quit, popup.ClosedBy(quit.btnStay))
            .Set<PopupQuitTuto>(self => self.btnStay.Action = self.Hide)
            .Inactive();
    }

    public void Hide() => SceneObject.Active = false;

    protected override void OnEnable() => ShowQuitButton(false);

    protected override void OnDisable() => ShowQuitButton(true);

    /// <summary>
    /// Needs the popup directly under the overlay; with another kind or parent it changes nothing.
    /// </summary>
    void ShowQuitButton(bool shown)
    {
        if (type == eTutoType.BUILD && SceneObject.Parent?.Get<TutoStepItem>() is { } overlay)
            overlay.quitBtn.SceneObject.Active = shown;
    }
}
