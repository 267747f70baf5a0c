/*
 * Maps the positions that programs store to names and audio clips. Lookups by index go through At,
 * which turns a position outside the list into null, so callers get null or false instead of an
 * exception. GetIndexByName goes the other way, from soundName to position.
 */
namespace Tavlox.Blocks;

/// <summary>The sounds and musics that programs can play. A program stores a position in this list.</summary>
public static class SoundsManager
{
    /// <summary>
    /// Both constants are positions counted from 0 in the list below and must change with it:
    /// Forest is entry 27 and Dungeon entry 29.
    /// </summary>
    public const int ForestMusic = 27;
    public const int DungeonMusic = 29;

    /// <summary>
    /// New entries belong at the end, as inserting one earlier shifts the positions that stored
    /// programs hold.
    /// </summary>
    static readonly AudioInfo[] List =
    [
        new("Do", "DO"), new("Re", "RE"), new("Mi", "MI"), new("Fa", "FA"), new("Sol", "SOL"), new("La", "LA"), new("Si", "SI"),
        new("Boing1", "boing_1"), new("Boing2", "boing_2"), new("Bubble", "Bubblegum_Pop"), new("Glass", "KnockTVGlass"),
        new("Ball", "SlimBall"), new("Boar", "Boar"), new("Bird", "Bird"), new("Clock", "Clock"), new("Witch", "SorLaugh"),
        new("Spell 1", "EnergyBall"), new("Spell 2", "Magic"), new("Spell 3", "Transformation"),
        new("Girl", "GirlLaugh"), new("Boy", "BoyLaugh"), new("Woman", "AlloWoman"), new("Man", "AlloMan"),
        new("Zzz", "sleep"), new("Meow", "CatMeow"), new("Exp 1", "lightExplosion"), new("Exp 2", "heavyExplosion"),
        new("Forest", "MUSIC1", isMusic: true), new("School", "MUSIC2", isMusic: true), new("Dungeon", "MUSIC3", isMusic: true),
        new("Jump01", "jump_01"), new("Jump02", "jump_02"),
    ];

    public static int Count => List.Length;

    public static string? GetName(int index) => At(index)?.soundName;

    public static bool IsMusic(int index) => At(index) is { isMusic: true };

    /// <summary>
    /// Gives -1 when no name matches exactly, which the lookups by index treat as unknown.
    /// </summary>
    public static int GetIndexByName(string? name) => Array.FindIndex(List, entry => entry.soundName == name);

    public static AudioClip? GetAudioClip(int index)
    {
        if (At(index) is not { } entry)
        {
            Log.Warning($"Tried to play sound of id = {index}");
            return null;
        }

        if (AudioClip.Exists(entry.Path))
            return AudioClip.Named(entry.Path);

        Log.Warning($"Couldn't load sound Resources/SoundBlocks/{entry.fileName}");
        return null;
    }

    static AudioInfo? At(int index) => index >= 0 && index < List.Length ? List[index] : null;

    sealed record AudioInfo(string soundName, string fileName, bool isMusic = false)
    {
        /// <summary>
        /// The entry at position 0 gets "SoundBlocks/DO".
        /// </summary>
        public string Path { get; } = "SoundBlocks/" + fileName;
    }
}
