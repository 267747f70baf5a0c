/*
 * Plays the character's sounds: single clips through PlaySound, and push, climb and slide as loops
 * that each keep their source in a slot. A filled slot makes a repeated call do nothing, so
 * callers may ask on every frame. Climb and slide silence each other, while push is independent of
 * both and runs until CleanSfxPush.
 */
using Tavlox.Core;

namespace Tavlox.Character;

public sealed partial class CharacterBehavior
{
    public List<AudioClip> playerHitSfx = [];
    public AudioClip? playerDeathSfx, playerSpawnSfx, playerJumpSfx, playerLandSfx, playerGripSfx, playerDashSfx;
    public AudioClip? playerPushSfx, playerClimbSfx, playerSlideSfx, playerIdleSfx;

    AudioSource? currentPlayingClimb, currentPlayingSlide, currentPlayingPush;

    public void FXPlayPushSound() => PlaySfx(ref currentPlayingPush, playerPushSfx);

    public void CleanSfxPush() => CleanSfx(ref currentPlayingPush);

    public void FXPlayClimbSound()
    {
        CleanSfx(ref currentPlayingSlide);
        PlaySfx(ref currentPlayingClimb, playerClimbSfx);
    }

    public void FXPlaySlideSound()
    {
        CleanSfx(ref currentPlayingClimb);
        PlaySfx(ref currentPlayingSlide, playerSlideSfx);
    }

    public void CleanSfxWall()
    {
        CleanSfx(ref currentPlayingClimb);
        CleanSfx(ref currentPlayingSlide);
    }

    internal void PlaySound(AudioClip? clip) => SoundManager.Instance.PlaySound(clip, Transform.Position, loop: false);

    void PlaySfx(ref AudioSource? slot, AudioClip? clip)
    {
        if (slot.Exists)
            return;

        slot = SoundManager.Instance.PlaySound(clip, Transform.Position, loop: true);
        // Hung under the character, the loop moves along with it instead of staying where it
        // began.
        slot?.SceneObject.Parent = SceneObject;
    }

    static void CleanSfx(ref AudioSource? slot)
    {
        if (slot.Exists)
            slot.SceneObject.Destroy();
        slot = null;
    }
}
