namespace Tavlox.Runtime;

/// <summary>The chronometer of a solo run.</summary>
public sealed class PlayTimer : Component
{
    // The hundredths change every frame, so their texts are made once.
    static readonly string[] HundredthsTexts = [.. Enumerable.Range(0, 100).Select(value => $":{value:00}")];

    public Label TimerText = null!, HundredthsText = null!;

    float startedAt;
    int shownSeconds = -1;
    bool isStopped = true;

    public static SceneObject Build() =>
        HudLayout.Badge("Chronometer", Ui.Image("hud/play:chronometer"),
                Ui.Row(1,
                    Ui.Text("", Theme.HeadingSize).Bold().SingleLine().MinSize(78).Aligned(Anchor.Right).As(out Label main),
                    Ui.Row(0, Ui.Text("", 17).Bold().SingleLine().Muted().MinSize(28).As(out Label hundredths))
                        .Padded(new Insets(0, 6, 0, 0))))
            .With(new PlayTimer { TimerText = main, HundredthsText = hundredths });

    public void StartTimer()
    {
        isStopped = false;
        SceneObject.Active = true;
        Reset();
    }

    public void Stop()
    {
        isStopped = true;
        SceneObject.Active = false;
    }

    public void Reset() => startedAt = Time.Now;

    public bool IsStopped() => isStopped;

    protected override void OnUpdate()
    {
        var (seconds, hundredths) = Math.DivRem((int)((Time.Now - startedAt) * 100), 100);
        HundredthsText.Text = HundredthsTexts[hundredths];
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        var clock = $"{seconds / 60 % 60:00}:{seconds % 60:00}";
        TimerText.Text = seconds < 3600 ? clock : $"{seconds / 3600}:{clock}";
    }
}
