/*
 * Puts a help button on screen during a mission and fills its dialogue zone with the mission's
 * texts. Enabling reads the texts through UpdateDialogues, which must be called again if they
 * change later; launchDialog then starts the talk, at once or after a delay.
 */
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>The mission's three help texts, said one after the other when the player asks for help.</summary>
public sealed class MissionHelpManager : Component
{
    public DialogueZone zone = null!;

    /// <summary>
    /// The "or" joins the two states only, so the level is required in both.
    /// </summary>
    static bool HasMission => Settings.state is Settings.State.Adventure or Settings.State.God && Settings.levelData is not null;

    public static SceneObject Build()
    {
        var help = new MissionHelpManager();
        return Ui.Canvas("MissionHelp", SortingLayerNames.UI, 5,
                Theme.IconButton("help", help.launchDialog, 44).Named("MissionHelpButton").At(Anchor.BottomLeft, 46, HelpCharacter.Above + 112)
                    .With(new DialogueZone()).As(out help.zone))
            .With(help);
    }

    protected override void OnEnable() => UpdateDialogues();

    public void UpdateDialogues()
    {
        if (!HasMission)
        {
            // Only the button is hidden; this component stands on the canvas above it.
            zone.SceneObject.Active = false;
            return;
        }

        var rules = Settings.levelData.adventure;
        setDialogues([rules.help1 ?? "", rules.help2 ?? "", rules.help3 ?? ""]);
        // One text that is not blank is enough to show the button.
        zone.SceneObject.Active = zone.Dialogue.Any(line => !string.IsNullOrWhiteSpace(line));
    }

    public void setDialogues(string[] dialogues) => zone.setDialogues(dialogues);

    public void launchDialog()
    {
        // A maker who is editing gets no dialogue.
        if (Settings.state == Settings.State.God && MainManager.instance?.isInEditMode == true)
            return;

        zone.StartDialogue();
    }

    /// <summary>
    /// The edit mode is checked after the delay, not when the wait begins.
    /// </summary>
    public IEnumerable<Wait> startHelpWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        launchDialog();
    }
}
