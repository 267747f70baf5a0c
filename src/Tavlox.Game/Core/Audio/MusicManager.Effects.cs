/*
 * Holds the sound effects of the menus, rewards, level editor, code blocks, levels and dialogs as
 * public fields. Each is filled through AudioClip.Named when the MusicManager is created. An
 * effect with one sound is a plain clip, and one with variants is a list from which the caller
 * takes an entry.
 */
namespace Tavlox.Core;

// The effects that the rest of the game hands to the SoundManager.
public sealed partial class MusicManager
{
    /// <summary>
    /// The names are plain strings that the compiler does not check, so a renamed clip must be
    /// renamed here too.
    /// </summary>
    public AudioClip sfxClose = AudioClip.Named("ui/close");
    public AudioClip sfxClick = AudioClip.Named("ui/click");
    public AudioClip sfxPopupOpen = AudioClip.Named("ui/popup_open");
    public AudioClip sfxChangePage = AudioClip.Named("ui/page");
    public AudioClip sfxCreateMenuClick = AudioClip.Named("ui/open_create");
    public AudioClip sfxAdventureMenuClick = AudioClip.Named("ui/open_adventure");
    public AudioClip sfxPlayMenuClick = AudioClip.Named("ui/open_play");

    public AudioClip sfxAchievement = AudioClip.Named("reward/achievement");
    public AudioClip sfxGetAchievement = AudioClip.Named("reward/claim");
    public AudioClip sfxGetRewardLevel = AudioClip.Named("reward/level");
    /// <summary>
    /// Field and clip names differ in places: this one plays buy_chest and the next buy_gems, so
    /// search for the clip name as well.
    /// </summary>
    public AudioClip sfxBuyBooster = AudioClip.Named("reward/buy_chest");
    public AudioClip sfxBuyHard = AudioClip.Named("reward/buy_gems");
    public AudioClip sfxStarPop = AudioClip.Named("reward/star");

    public AudioClip sfxGroundPlaced = AudioClip.Named("editor/ground");
    public AudioClip sfxObjectPlaced = AudioClip.Named("editor/place");
    public AudioClip sfxClickLateralBar = AudioClip.Named("editor/side_bar");
    public AudioClip sfxMagnifyingGlasseInc = AudioClip.Named("editor/zoom_in");
    public AudioClip sfxMagnifyingGlasseDec = AudioClip.Named("editor/zoom_out");

    public AudioClip sfxCodeTook = AudioClip.Named("code/take");
    /// <summary>
    /// Shares its last part, place, with sfxObjectPlaced; only the folder tells the two clips
    /// apart.
    /// </summary>
    public AudioClip sfxCodePlaced = AudioClip.Named("code/place");
    public AudioClip sfxCodeLinked = AudioClip.Named("code/link");
    public AudioClip sfxCodeDeleted = AudioClip.Named("code/delete");
    public AudioClip sfxSwitchCode = AudioClip.Named("code/switch");
    public AudioClip sfxVariableInc = AudioClip.Named("code/variable_up");
    public AudioClip sfxVariableDec = AudioClip.Named("code/variable_down");

    /// <summary>
    /// The opening and the loop are separate clips, and nothing here links one to the other.
    /// </summary>
    public AudioClip sfxVictoryStart = AudioClip.Named("level/victory");
    public AudioClip sfxVictoryLoop = AudioClip.Named("level/victory_loop");
    public AudioClip sfxLose = AudioClip.Named("level/lose");

    public AudioClip sfxBubbleDialog = AudioClip.Named("dialog/open");
    public AudioClip sfxEndText = AudioClip.Named("dialog/end");

    /// <summary>One for each quality of card.</summary>
    public List<AudioClip> sfxShowCard =
    [
        AudioClip.Named("reward/card_common"), AudioClip.Named("reward/card_rare"),
        AudioClip.Named("reward/card_epic"), AudioClip.Named("reward/card_legendary"),
    ];

    // One of each list is picked at random.
    public List<AudioClip> sfxEraser = [AudioClip.Named("editor/erase1"), AudioClip.Named("editor/erase2")];
    public List<AudioClip> sfxTextWriting = [AudioClip.Named("dialog/write1"), AudioClip.Named("dialog/write2")];
    /// <summary>
    /// A list is shared with whoever reads it, so a caller that adds or removes an entry changes
    /// every later pick.
    /// </summary>
    public List<AudioClip> sfxMumbling = [AudioClip.Named("dialog/mumble1"), AudioClip.Named("dialog/mumble2")];
    public List<AudioClip> sfxThunder = [AudioClip.Named("ambience/thunder1"), AudioClip.Named("ambience/thunder2")];
}
