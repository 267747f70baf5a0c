using static Tavlox.Character.HeroFigure;

namespace Tavlox.Character;

/// <summary>The hero's clips. A positive turn swings a hanging limb forwards, and leans the body or the head back.</summary>
static partial class HeroClips
{
    const int SamplesPerWave = 12;
    const float Shut = 0.2f;

    public static Clip[] OfBody() =>
    [
        Idle(), LookAround(), TwirlStick(), Yawn(), Run(), Push(), Pushed(), Hold(),
        Jump(), Fall(), Land(), Dash(), Hang(), Climb(), Slide(),
        Hit(), Dead(), Respawn(), Win(),
    ];

    /// <summary>Turns a bone to and fro; <paramref name="lag"/> is the share of a swing by which it trails.</summary>
    static Clip Sway(this Clip clip, string bone, float about, float by, float lag = 0, int times = 1) =>
        clip.Wave(bone, Channel.Angle, about, by, lag, times);

    static Clip Wave(this Clip clip, string bone, Channel channel, float about, float by, float lag = 0, int times = 1)
    {
        var samples = SamplesPerWave * times;
        return clip.Track(bone, channel, Curve.Linear([.. Enumerable.Range(0, samples + 1).Select(i =>
            (clip.Length * i / samples, about + by * MathF.Sin(MathF.Tau * ((float)i / SamplesPerWave - lag))))]));
    }

    static Clip Hold(this Clip clip, string bone, float degrees) => clip.Turn(bone, degrees, degrees);

    static Clip Eyes(this Clip clip, params float[] openness) => clip.ScaleY(EyeFront, openness).ScaleY(EyeBack, openness);

    static Clip Blink(this Clip clip, float at)
    {
        var lids = Curve.Linear((at, 1), (at + 0.05f, Shut), (at + 0.14f, 1));
        return clip.Track(EyeFront, Channel.ScaleY, lids).Track(EyeBack, Channel.ScaleY, lids);
    }

    /// <summary>Positive degrees droop both ears outwards.</summary>
    static Clip Ears(this Clip clip, params float[] droop) =>
        clip.Turn(EarFront, droop).Turn(EarBack, [.. droop.Select(d => -d)]);
}
