namespace Tavlox.Runtime;

/// <summary>
/// The chronometer of a solo run. It reads the level's own play time, so that it never tells another time than the one
/// that a win reports.
/// </summary>
public sealed class PlayTimer : Component
{
    // The hundredths change every frame, so their texts are made once.
    static readonly string[] HundredthsTexts = [.. Enumerable.Range(0, 100).Select(value => $":{value:00}")];

    public Label TimerText = null!, HundredthsText = null!;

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

    /// <summary>Starts the play time again from zero.</summary>
    public void Reset() => LevelManager.StartPlayTime();

    public bool IsStopped() => isStopped;

    protected override void OnUpdate()
    {
        var (seconds, hundredths) = Math.DivRem((int)(LevelManager.PlaySeconds * 100), 100);
        HundredthsText.Text = HundredthsTexts[hundredths];
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        var clock = $"{seconds / 60 % 60:00}:{seconds % 60:00}";
        TimerText.Text = seconds < 3600 ? clock : $"{seconds / 3600}:{clock}";
    }
}
