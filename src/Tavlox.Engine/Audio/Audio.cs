namespace Tavlox.Engine;

/// <summary>All that is sounding. A host with a sound device follows this list; without one, time passes just the same.</summary>
public static class Audio
{
    static readonly List<Voice> voices = [];

    /// <summary>A voice that is over stays listed until the next frame begins.</summary>
    public static IReadOnlyList<Voice> Voices => voices;

    internal static Voice Begin(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    internal static void BeginFrame()
    {
        voices.RemoveAll(static voice => voice.IsOver);
        foreach (var voice in voices)
            voice.Advance(Time.UnscaledDelta);
    }

    [OnBoot]
    internal static void Reset()
    {
        voices.ForEach(voice => voice.Stop());
        voices.Clear();
    }
}
