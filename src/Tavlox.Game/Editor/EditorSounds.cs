/*
 * Plays the editor's effects through one method, Play, which hands the clip to the sound manager
 * at the main camera's position.
 */
using Tavlox.Core;

namespace Tavlox.Editor;

/// <summary>The editor's sound effects.</summary>
static class EditorSounds
{
    static MusicManager Bank => MusicManager.Instance;

    public static void Click() => Play(Bank.sfxClick);
    public static void Erase() => Play(Rng.Pick(Bank.sfxEraser));
    public static void Select() => Play(AudioClip.Named("editor/select"));
    /// <summary>
    /// Zero and negative steps sound like a decrease: 0 and -1 play sfxVariableDec, 1 plays
    /// sfxVariableInc.
    /// </summary>
    public static void Step(int step) => Play(step < 1 ? Bank.sfxVariableDec : Bank.sfxVariableInc);
    public static void Play(AudioClip? clip) =>
        SoundManager.Instance.PlaySound(clip, Camera.Main?.Transform.Position ?? default, false);

    /// <summary>Makes a button click audibly.</summary>
    public static SceneObject Audible(this SceneObject button) => button.OnClick(Click);
}
