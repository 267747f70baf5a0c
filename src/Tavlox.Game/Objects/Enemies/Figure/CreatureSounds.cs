/*
 * Puts together the sets of sounds that templates hand to their creatures. Voice fills in what all
 * share and takes the hurt, death and attack sounds; Burly and Explosive then replace or add a
 * few. Each call makes a new SFXObject, so changing one creature's sounds leaves the others alone.
 */
namespace Tavlox.Objects;

/// <summary>The voices that creatures share.</summary>
static class CreatureSounds
{
    public static SFXObject Squishy() =>
        Voice(AudioClip.Named("enemy/squish"), AudioClip.Named("enemy/splat"), AudioClip.Named("enemy/spit"));

    public static SFXObject Armoured() =>
        Voice(AudioClip.Named("enemy/clang"), AudioClip.Named("enemy/clatter"), AudioClip.Named("enemy/swing"));

    public static SFXObject Magical() =>
        Voice(AudioClip.Named("enemy/oof"), AudioClip.Named("enemy/wail"), AudioClip.Named("enemy/cast"));

    /// <summary>
    /// Without a wing sound, sfxUpdated stays null.
    /// </summary>
    public static SFXObject Winged(AudioClip? wings = null) =>
        Voice(AudioClip.Named("enemy/squeak"), AudioClip.Named("enemy/plummet"), AudioClip.Named("enemy/screech"), wings);

    public static SFXObject Burly()
    {
        var voice = Voice(AudioClip.Named("enemy/grunt"), AudioClip.Named("enemy/roar"), AudioClip.Named("enemy/swing"));
        // Heard through PlayAttackShortRangeSfx.
        voice.sfxActivated = AudioClip.Named("enemy/slam");
        // Order matters: PlaySFXTauntFast takes the first and PlaySFXTauntMedium the second.
        voice.sfxTaunt = [AudioClip.Named("enemy/grunt"), AudioClip.Named("enemy/guffaw")];
        // PlaySfxStep draws from the first group only, so more variants belong inside it.
        voice.sfxFootstep = [new([AudioClip.Named("enemy/stomp")])];
        return voice;
    }

    public static SFXObject Explosive(AudioClip hurt)
    {
        // No death sound is given, and the ticking goes in as the busy sound, sfxUpdated.
        var voice = Voice(hurt, null, AudioClip.Named("enemy/swell"), AudioClip.Named("enemy/tick_loop"));
        // The blast's effect brings its own bang.
        voice.sfxActivated = AudioClip.Named("enemy/arm");
        return voice;
    }

    static SFXObject Voice(AudioClip hurt, AudioClip? death, AudioClip attack, AudioClip? busy = null) => new()
    {
        sfxPlaced = AudioClip.Named("enemy/placed"),
        sfxDisabled = AudioClip.Named("enemy/poof"),
        sfxTaunt = [AudioClip.Named("enemy/hey"), AudioClip.Named("enemy/giggle")],
        sfxHurt = hurt,
        sfxDeath = death,
        sfxAttack = [attack],
        sfxUpdated = busy,
    };
}
