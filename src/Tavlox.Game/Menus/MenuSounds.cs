/*
 * Plays the shared click, open and close sounds, and other interface clips, through one method
 * that places them at the main camera.
 */
using Tavlox.Core;

namespace Tavlox.Menus;

/// <summary>The sounds that every screen and popup shares.</summary>
public static class MenuSounds
{
    public static void Click() => Play(MusicManager.Instance.sfxClick);

    public static void Open() => Play(MusicManager.Instance.sfxPopupOpen);

    public static void Close() => Play(MusicManager.Instance.sfxClose);

    public static void Play(AudioClip? clip) => SoundManager.Instance.PlaySound(clip, Camera.MainView.Position, false);
}
