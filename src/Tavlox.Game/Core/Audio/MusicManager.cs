namespace Tavlox.Core;

/// <summary>
/// One track for each context, cross-faded, with an ambient loop under the tracks of play; and the two volumes.
/// </summary>
public sealed partial class MusicManager : Singleton<MusicManager>
{
    public enum eMusic { NONE, MAIN, EDIT, TUTO, PLAY }

    const string MusicVolumeKey = "soundMusic";
    const string EffectsVolumeKey = "soundEffect";
    const int FirstPlayTrack = 3;

    /// <summary>The menu's, the editor's and the tutorial's, then one for each ambience.</summary>
    public List<AudioClip> musics =
    [
        AudioClip.Named("music/menu"), AudioClip.Named("music/edit"), AudioClip.Named("music/tutorial"),
        AudioClip.Named("music/day"), AudioClip.Named("music/night"), AudioClip.Named("music/twilight"),
        AudioClip.Named("music/rain"), AudioClip.Named("music/castle"),
    ];

    public List<AudioClip> ambiantes =
    [
        AudioClip.Named("ambience/day"), AudioClip.Named("ambience/night"), AudioClip.Named("ambience/twilight"),
        AudioClip.Named("ambience/rain"), AudioClip.Named("ambience/castle"),
    ];

    /// <summary>Volume gained or lost in a second of a cross-fade.</summary>
    readonly float speedCrossFade = 1.2f;

    public float musicVolume = 1, sfxVolume = 1;

    /// <summary>A tune that a block program has started.</summary>
    public AudioSource? tempMusic;

    // The source of the current track, and the one that the previous track fades out on.
    AudioSource currentSource = null!, previousSource = null!, ambientSource = null!;
    AudioSource? lastPlayingSource;
    Routine? crossFade;

    public eMusic currentMusic { get; private set; }

    /// <summary>The ambience of the level on screen, which the ambiences tell; none until they start.</summary>
    public static Func<int?> CurrentAmbience { get; set; } = () => null;

    /// <summary>To and from the menus the change is at once; any other is a cross-fade.</summary>
    public void ChangeMusic(eMusic music)
    {
        if (music == eMusic.NONE)
            return;

        crossFade?.Stop();
        (currentSource, previousSource, lastPlayingSource) = (previousSource, currentSource, null);
        Begin(currentSource, musics[music == eMusic.PLAY ? FirstPlayTrack + Ambience : (int)music - 1]);
        if (music == eMusic.PLAY && !(ambientSource.IsPlaying && ambientSource.Clip == ambiantes[Ambience]))
            Begin(ambientSource, ambiantes[Ambience]);

        var atOnce = music == eMusic.MAIN || currentMusic == eMusic.MAIN;
        currentMusic = music;
        if (atOnce)
            FadeBy(1);
        else
            crossFade = StartRoutine(Fade());
    }

    /// <param name="endLevel">The level is over, so <see cref="PlayMusic"/> will not bring the track back.</param>
    public void StopMusic(bool endLevel)
    {
        crossFade?.Stop();
        FadeBy(1);
        currentSource.Stop();
        lastPlayingSource = endLevel ? null : currentSource;
    }

    /// <summary>Starts the track that <see cref="StopMusic"/> stopped.</summary>
    public void PlayMusic()
    {
        lastPlayingSource?.Play();
        lastPlayingSource = null;
    }

    public void ModifySoundMusic(float volume)
    {
        musicVolume = Maths.Clamp01(volume);
        UpdateVolume();
    }

    public void ModifySoundEffect(float volume) => sfxVolume = Maths.Clamp01(volume);

    public void UpdateVolume()
    {
        FadeBy(1);
        if (tempMusic.Exists)
            tempMusic!.Volume = musicVolume;
    }

    public void SaveSound()
    {
        Prefs.SetFloat(MusicVolumeKey, musicVolume);
        Prefs.SetFloat(EffectsVolumeKey, sfxVolume);
        Prefs.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        musicVolume = Maths.Clamp01(Prefs.GetFloat(MusicVolumeKey, 1));
        sfxVolume = Maths.Clamp01(Prefs.GetFloat(EffectsVolumeKey, 1));
        (currentSource, previousSource, ambientSource) = (AddSource("Music A"), AddSource("Music B"), AddSource("Ambience"));
    }

    // A game closed from the sound page has not left it, and would forget what the sliders were set to.
    protected override void OnQuit() => SaveSound();

    protected override void OnStart()
    {
        if (currentMusic == eMusic.NONE)
            ChangeMusic(eMusic.MAIN);
    }

    int Ambience => CurrentAmbience() is { } id && id >= 0 && id < ambiantes.Count ? id : 0;

    static void Begin(AudioSource source, AudioClip clip)
    {
        (source.Clip, source.Volume) = (clip, 0);
        source.Play();
    }

    AudioSource AddSource(string name)
    {
        var source = SceneObject.Create(name, SceneObject).Add<AudioSource>();
        (source.Loop, source.Volume) = (true, 0);
        return source;
    }

    IEnumerable<Wait> Fade()
    {
        while (!FadeBy(Time.UnscaledDelta * speedCrossFade))
            yield return Wait.Frame;
    }

    /// <summary>Moves every source towards the volume that it should have, and returns whether all are there.</summary>
    bool FadeBy(float step) =>
        Approach(currentSource, true, step) & Approach(previousSource, false, step)
            & Approach(ambientSource, currentMusic == eMusic.PLAY, step);

    bool Approach(AudioSource source, bool isWanted, float step)
    {
        var target = isWanted ? musicVolume : 0;
        source.Volume = Maths.MoveTowards(source.Volume, target, step);
        if (!isWanted && source.Volume == 0)
            source.Stop();
        return source.Volume == target;
    }
}
