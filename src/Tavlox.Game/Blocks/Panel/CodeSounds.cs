using Tavlox.Core;

namespace Tavlox.Blocks;

/// <summary>Plays one of the interface's clips for the code panel.</summary>
static class CodeSounds
{
    public static void Play(Func<MusicManager, AudioClip?> pick) => SoundManager.Instance.PlaySound(pick(MusicManager.Instance));
}
