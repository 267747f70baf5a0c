/*
 * Plays one dialog line as a routine that Say starts: the popup fades in, the words are typed or
 * shown whole, the line is held, and the popup fades out and closes. Say and Close can stop the
 * routine at any wait, so each stage sets the alphas it relies on, and both stop the typing sounds
 * themselves. The writer field is shared with Reword, which can change the words while they are
 * being typed.
 */
using Tavlox.Core;
using Tavlox.Learning;

namespace Tavlox.Runtime;

public sealed partial class DialogBubble
{
    const float fadeTime = 0.3f;

    AudioSource? currentSfxText, currentSfxMumbling;

    static AudioSource? Play(AudioClip? clip) =>
        TutoAdventureManager.Instance.hasReInited ? null : SoundManager.Instance.PlaySound(clip);

    static IEnumerable<Wait> Fade(float from, float to, float seconds, Action<float> set)
    {
        // With 0 seconds the loop is skipped and only the end value is set.
        for (var start = Time.Now; Time.Now - start < seconds;)
        {
            set(Maths.Lerp(from, to, (Time.Now - start) / seconds));
            yield return Wait.Frame;
        }

        set(to);
    }

    IEnumerable<Wait> DrawDialogAsync(DialogLine line, bool wasVisible)
    {
        var start = Time.Now;
        bool Skipped() => !IsIndependant && LevelManager.IsSkipInputDetected(line.Skippable, start);

        Play(MusicManager.Instance.sfxBubbleDialog);
        yield return Wait.For(FadeDialogPopup(line, wasVisible));

        var typed = !IsIndependant && !line.IsPicture;
        // ShowContent clears writer during the fade, so the new one is assigned only after it.
        if (typed)
            yield return Wait.For(DisplayLettersProgressively(writer = new Typewriter(line.Words), Skipped));

        // Typed lines ignore Duration. An untyped line with Duration 2 and MinDuration 3, faded in
        // by 0.3 seconds, goes at 3 seconds, the later of 2.3 and 3.
        var timeToWait = Math.Max(Time.Now + (typed ? 0 : line.Duration), start + line.MinDuration);
        do
            yield return Wait.Frame;
        while (Time.Now < timeToWait && !Skipped());

        Play(MusicManager.Instance.sfxEndText);
        yield return Wait.For(Fade(1, 0, fadeTime, SetAlpha));
        Close();
    }

    // A popup that is already up keeps its frame and changes only its content.
    IEnumerable<Wait> FadeDialogPopup(DialogLine line, bool wasVisible)
    {
        if (wasVisible)
        {
            // The line before may have been stopped halfway through its fade out.
            SetAlpha(1);
            yield return Wait.For(Fade(1, 0, fadeTime / 2, SetContentAlpha));
            ShowContent(line);
            // Not waited for, so typing begins while the content is still fading in.
            StartRoutine(Fade(0, 1, fadeTime / 2, SetContentAlpha));
        }
        else
        {
            SetContentAlpha(1);
            ShowContent(line);
            yield return Wait.For(Fade(0, 1, fadeTime, SetAlpha));
        }
    }

    IEnumerable<Wait> DisplayLettersProgressively(Typewriter writer, Func<bool> skipped)
    {
        var resumeAt = Time.Now;
        while (!writer.IsDone)
        {
            if (skipped())
                writer.Finish();
            // Type returns how long to hold before the next letters; a finished writer is shown
            // without that hold.
            if (Time.Now >= resumeAt || writer.IsDone)
            {
                resumeAt = Time.Now + writer.Type(Time.Delta);
                Text.Text = writer.Shown;
                KeepTypingSoundsGoing();
            }

            // While time is stopped, no letters appear and no skip is read.
            yield return Time.Scale > 0 ? Wait.Frame : Wait.Until(() => Time.Scale > 0);
        }

        StopTypingSounds();
    }

    void SetAlpha(float alpha) => CanvasGroup.Alpha = alpha;

    void SetContentAlpha(float alpha) => Text.Alpha = Image.Alpha = alpha;

    void KeepTypingSoundsGoing()
    {
        if (!currentSfxText.Exists)
            currentSfxText = Play(Rng.Pick(MusicManager.Instance.sfxTextWriting));
        if (!currentSfxMumbling.Exists)
            currentSfxMumbling = Play(Rng.Pick(MusicManager.Instance.sfxMumbling));
    }

    void StopTypingSounds()
    {
        currentSfxText.OrNull()?.Stop();
        currentSfxMumbling.OrNull()?.Stop();
        currentSfxText = currentSfxMumbling = null;
    }
}
