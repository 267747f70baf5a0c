/*
 * Checks the game's sounds by calculation: each block sound must yield samples, and all music
 * tracks must lie within 1 dB of each other. Tracks come from the music manager and from those
 * block sounds that count as music.
 */
using Tavlox.Blocks;
using Tavlox.Core;

namespace Tavlox.Game.Tests;

public sealed class GameSoundTests
{
    static IEnumerable<int> BlockSounds => Enumerable.Range(0, SoundsManager.Count);

    [Fact]
    public void Every_sound_that_a_program_can_play_has_a_recipe()
    {
        Assert.All(BlockSounds.Select(SoundsManager.GetAudioClip),
            clip => Assert.True(clip!.Length > 0, $"{clip.Name} has no recipe"));
    }

    // One track follows another as the player moves about the game, and a quiet one would send them to the volume.
    [Fact]
    public async Task Every_track_is_as_loud_as_the_others()
    {
        using var game = Journey.AtStart();
        var music = MusicManager.Instance;
        List<AudioClip> tracks =
        [
            .. music.musics, music.sfxVictoryLoop,
            .. BlockSounds.Where(SoundsManager.IsMusic).Select(index => SoundsManager.GetAudioClip(index)!),
        ];

        // WhenAll returns results in the order of the tracks, which the Zip in the failure message
        // relies on.
        var loudness = await Task.WhenAll(tracks.Select(async track => Decibels(await track.Synthesise())));

        Assert.True(loudness.Max() - loudness.Min() < 1,
            string.Join(", ", tracks.Zip(loudness, (track, decibels) => $"{track.Name} {decibels:0.0} dB")));
    }

    /// <summary>
    /// Mean square level in decibels: a constant 1 gives 0 dB and a constant 0.5 gives about -6 dB.
    /// A silent track gives negative infinity, which fails the comparison.
    /// </summary>
    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));
}
