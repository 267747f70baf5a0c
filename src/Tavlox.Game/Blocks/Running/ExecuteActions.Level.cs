/*
 * Carries out blocks that act on the level rather than on the object running the chain.
 * PerformOnLevel picks the action by block name and returns false for a name it does not handle,
 * so true means only that the block was recognised, even when its sound or target is missing.
 * Sounds go through SoundsManager to BlockAudio, and camera targets are looked up with ObjectOf
 * before BlockWorld.World is called.
 */
using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Blocks;

// The actions that reach beyond the acting object: sound, camera, time and gravity.
public sealed partial class ExecuteActions
{
    const float ShakeIntensity = 0.2f;
    const float ShakeDecay = 2;
    const int GravityUp = 0;
    const int GravityDown = 2;

    bool PerformOnLevel(BlockInstance record)
    {
        switch (record.blockName)
        {
            case BlockName.PlaySound: PlaySound(record); break;
            case BlockName.PlayMusic: PlayMusic(record.argDropDown); break;
            case BlockName.StopAllSound: BlockManager.StopAllSounds(); break;
            case BlockName.FixTimeTo: actor.SetTimeSpeed(Option(TimeScales, record.argDropDown, otherwise: 1)); break;
            case BlockName.SwitchGravity: actor.SwitchGravity(); break;
            case BlockName.ChangeGravityForce:
                // Passes on the direction gravity has now: a Y above 0 counts as up, anything
                // else, zero included, as down.
                actor.ChangeGlobalGravity(record.argDropDown, Physics.Gravity.Y > 0 ? GravityUp : GravityDown);
                break;
            case BlockName.ToggleFreeze: BlockWorld.ToggleFreeze(); break;
            case BlockName.CallFonction: BlocksHooks.Host.CallMissionFunction(TextOf(record)); break;
            case BlockName.TravelTo: TravelTo(record); break;
            case BlockName.Shake: Shake(Number(record)); break;
            case BlockName.CameraFollow: CameraFollow(record.argGoId); break;
            case BlockName.Zoom: Zoom(record.argDropDown); break;
            default: return false;
        }

        return true;
    }

    void PlaySound(BlockInstance record)
    {
        // The key comes from the record, so sound blocks with equal keys share one audio source.
        // An unknown position or absent resource gives a null clip, and then only the feedback
        // happens.
        if (SoundsManager.GetAudioClip(record.argVal) is { } clip)
            BlockAudio.PlaySound(clip, record.argBrickInstanceID, BrickInst.idBrickInstance);
        blockManager.ActivateFeedBack(feedBack.PlaySound);
    }

    void PlayMusic(int choice)
    {
        var music = choice == 0 ? SoundsManager.ForestMusic : SoundsManager.DungeonMusic;
        // The choice is tested before the lookup, so a choice of 2, for which the line above picks
        // the dungeon music, plays nothing and logs no warning.
        if (choice is 0 or 1 && SoundsManager.GetAudioClip(music) is { } clip)
            BlockAudio.PlayMusic(clip, music, BrickInst.idBrickInstance);
        blockManager.ActivateFeedBack(feedBack.PlaySound);
    }

    void TravelTo(BlockInstance record)
    {
        if (ObjectOf(record.argGoId) is not { } target)
            return;

        var speed = Number(record);
        Log.Info($"Travel To obj ({target.Name}) of id = {record.argGoId} at speed {speed}");
        BlockWorld.World.CameraTravelTo(target.Transform.Position, speed);
    }

    void CameraFollow(int unit)
    {
        if (ObjectOf(unit) is not { } target)
            return;

        Log.Info($"Camera Follow obj ({target.Name}) of id = {unit}");
        BlockWorld.World.CameraFollow(target.Transform, isCharacter: target.Get<CharacterBehavior>() is not null);
    }

    static void Shake(int seconds)
    {
        Log.Info($"Shake Camera for {seconds} seconds");
        // The vector holds intensity, duration and decay in that order: 3 seconds gives (0.2, 3,
        // 2).
        BlockWorld.World.CameraShake(new Vector3(ShakeIntensity, seconds, ShakeDecay));
    }

    static void Zoom(int choice)
    {
        Log.Info($"Camera Zoom use option = {choice}");
        BlockWorld.World.CameraZoom(choice);
    }
}
