/*
 * Checks sounds at two levels: the samples that AudioClip synthesises, and the voices that an
 * AudioSource starts in the running engine. The sample tests look at loudness, pitch and the
 * 16-bit form without playing anything. The voice tests step the engine and tell a voice that was
 * stopped from one that ran out.
 */
namespace Tavlox.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    [Fact]
    public async Task Every_recipe_is_heard_and_none_clips()
    {
        var clips = AudioClip.All().ToList();
        var sounds = await Task.WhenAll(clips.Select(clip => clip.Synthesise()));

        // Assert.All passes on an empty list, so this guards the check below it.
        Assert.NotEmpty(clips);
        Assert.All(clips.Zip(sounds, (clip, samples) => (clip.Name, Peak: samples.Max(MathF.Abs))),
            sound => Assert.InRange(sound.Peak, 0.02f, 0.9f));
    }

    [Theory]
    [InlineData("music/menu")]
    [InlineData("reward/achievement")]
    [InlineData("ui/click")]
    public async Task A_device_is_handed_the_same_sound_as_16_bit_levels(string name)
    {
        var clip = AudioClip.Named(name);
        var samples = await clip.Synthesise();
        var levels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(await clip.SynthesiseLevels());

        Assert.NotEmpty(samples);
        // The cast cuts towards zero: a sample of 0.5 becomes 16383.5 and then 16383.
        Assert.Equal(samples.Select(sample => (short)(sample * short.MaxValue)), levels.ToArray());
    }

    [Theory]
    [InlineData("DO", 523.25)]
    [InlineData("RE", 587.33)]
    [InlineData("MI", 659.26)]
    [InlineData("FA", 698.46)]
    [InlineData("SOL", 783.99)]
    [InlineData("LA", 880)]
    [InlineData("SI", 987.77)]
    public async Task The_notes_are_in_tune(string note, double hertz)
    {
        var samples = await AudioClip.Named($"SoundBlocks/{note}").Synthesise();

        // Measures how strongly the sound holds a pitch that lies some cents off the note, by
        // summing the samples against a rotating complex number; the magnitude makes the phase
        // irrelevant. A hundred cents are a semitone, so 523.25 Hz becomes about 554.37 Hz.
        double Strength(int cents) => samples
            .Select((sample, i) => System.Numerics.Complex.FromPolarCoordinates(
                sample, Math.Tau * hertz * Math.Pow(2, cents / 1200.0) * i / AudioClip.SampleRate))
            .Aggregate((sum, term) => sum + term).Magnitude;

        // The unshifted pitch must beat even those 10 cents away.
        Assert.Equal(0, new[] { -100, -10, 0, 10, 100 }.MaxBy(Strength));
    }

    [Fact]
    public void A_positional_sound_fades_with_distance_and_a_loop_ends_with_its_object()
    {
        SceneObject.Create("ear").Add<AudioListener>();
        var source = new AudioSource { Clip = AudioClip.Named("ui/click"), Loop = true, PlayOnEnable = true, Positional = true };
        (source.MinDistance, source.MaxDistance) = (10, 20);
        // The depth of 99 must not count. In the plane the distance is 15, halfway from 10 to 20,
        // which gives the volume of 0.5.
        Scene.Add(new SceneObject("hum").At(15, 0, 99).With(source));
        source.PlayOneShot(source.Clip);

        // By now the one-shot has ended, so the single voice left is the loop.
        Seconds(1);
        var voice = Assert.Single(Audio.Voices);
        Assert.Equal(0.5f, voice.Volume);
        Assert.True(voice.Pan > 0);

        source.SceneObject.DestroyNow();
        Assert.True(voice is { IsOver: true, WasStopped: true });
    }

    [Fact]
    public void A_sound_that_has_played_through_is_left_to_ring_out_on_the_device()
    {
        var source = SceneObject.Create("click").Add(new AudioSource { Clip = AudioClip.Named("ui/click"), PlayOnEnable = true });
        var voice = Assert.Single(Audio.Voices);
        // The object goes just as the clip runs out, and the voice must then count as over but not
        // as stopped.
        source.SceneObject.Destroy(source.Clip!.Length);

        Seconds(1);

        Assert.True(voice is { IsOver: true, WasStopped: false });
    }
}
