namespace Tavlox.Runtime;

/// <summary>Says its lines one after the other in the level's shared dialog bubble, each when the last has ended.</summary>
public sealed class DialogueZone : Component
{
    const float LineSeconds = 5, LineMinSeconds = 1;

    public string[] Dialogue = [];

    Routine? speaking;

    public void setDialogues(string[] dialogues) => Dialogue = dialogues;

    public void StartDialogue()
    {
        speaking?.Stop();
        speaking = StartRoutine(Speak());
    }

    IEnumerable<Wait> Speak()
    {
        foreach (var line in Dialogue.Where(line => !string.IsNullOrWhiteSpace(line)))
        {
            LevelManager.Instance.DrawDialog(line, "", LineSeconds, Vector3.Zero, LineMinSeconds,
                null, isFrozen: false, independantPopup: false, null, isTerm: true);
            yield return Wait.Until(() => LevelManager.Instance.DoneDrawText);
        }
    }
}
