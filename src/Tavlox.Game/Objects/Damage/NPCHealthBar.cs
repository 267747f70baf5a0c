/*
 * Shows the health of one boss at a time. Initialize binds the bar to a Health, slides it in and
 * sets both strips. From then on each OnDamageTaken moves the front strip at once and starts Trail
 * for the back one. When the trail reaches zero it calls Hide, and the end of that slide calls
 * Disable, which lets go of the boss.
 */
using Tavlox.Blocks;

namespace Tavlox.Objects;

/// <summary>The level's one boss bar. Its front shows the health at once, and its back trails after.</summary>
public sealed partial class NPCHealthBar : Component
{
    const float BarWidth = 420;
    const float TrailSeconds = 0.6f;
    const float SlideSeconds = 0.5f;

    // Of the panel's top edge, from the top of the screen.
    const float HiddenHeight = 20;
    const float ShownHeight = -96;

    public UiRect primaryBarMask = null!, secondaryBarMask = null!, topSlider = null!;
    public Label NPCName = null!;
    [Copied] CanvasGroup primaryBarGlow = null!;

    Health? health;
    Routine? trailing, sliding;
    bool shown;

    public void Initialize(Health boss, string bossName)
    {
        // A repeated call for the boss on show must not restart the slide. A bar on its way out
        // has shown false, so it starts afresh.
        if (boss == health && shown)
            return;

        Bind(boss);
        if (boss.Get<BlockManager>()?.BrickInst?.levelObject is { } entry)
            NPCName.Text = bossName is "" ? Localisation.TranslateOrTerm(entry.readableName) : bossName;
        Show();
        ResetBars();
    }

    public void Disable()
    {
        StopAllRoutines();
        Bind(null);
        shown = topSlider.SceneObject.Active = false;
    }

    public void Show() => Slide(show: true);

    public void Hide() => Slide(show: false);

    public void ResetBars()
    {
        // A running trail would overwrite the back strip's width on its next frame.
        trailing?.Stop();
        primaryBarMask.Width = secondaryBarMask.Width = getBarWidthFromHealthRatio();
        primaryBarGlow.Alpha = 1;
    }

    /// <summary>
    /// Health 3 of 12 gives 105 of 420. No boss, or an initial health of 0, gives 0 and avoids the
    /// division.
    /// </summary>
    public float getBarWidthFromHealthRatio() =>
        health is { InitialHealth: > 0 } ? BarWidth * Maths.Clamp01((float)health.CurrentHealth / health.InitialHealth) : 0;

    protected override void OnDestroy() => Bind(null);

    void Bind(Health? boss)
    {
        // Letting go of the old boss first keeps it from moving the bar later, and keeps a
        // rebinding from subscribing twice.
        health?.OnDamageTaken -= UpdateBar;
        health = boss;
        health?.OnDamageTaken += UpdateBar;
    }

    void UpdateBar(float damage)
    {
        primaryBarMask.Width = getBarWidthFromHealthRatio();
        trailing?.Stop();
        // Starts from the back strip's present width, so quick hits carry the trail on without a
        // jump.
        trailing = StartRoutine(Trail(secondaryBarMask.Width, primaryBarMask.Width));
    }

    IEnumerable<Wait> Trail(float from, float to)
    {
        for (var progress = 0f; progress < 1; progress += Time.Delta / TrailSeconds)
        {
            secondaryBarMask.Width = Maths.Lerp(from, to, Ease.OutQuad.At(progress));
            // The glow fades only on the trail that empties the bar.
            primaryBarGlow.Alpha = to > 0 ? 1 : 1 - progress;
            yield return Wait.Frame;
        }
        secondaryBarMask.Width = to;
        if (to <= 0)
            Hide();
    }

    void Slide(bool show)
    {
        shown = show;
        topSlider.SceneObject.Active = true;
        sliding?.Stop();
        sliding = StartRoutine(Sliding());
    }

    IEnumerable<Wait> Sliding()
    {
        for (var progress = 0f; progress < 1; progress += Time.Delta / SlideSeconds)
        {
            // Two radians of a sine overshoot a little and settle.
            var swing = MathF.Sin(2 * (shown ? progress : 1 - progress));
            // On the way in, the panel dips to -105.6 where the sine peaks, then settles near -94,
            // as sin 2 is about 0.91.
            topSlider.AnchoredPosition = new(0, Maths.LerpUnclamped(HiddenHeight, 1.1f * ShownHeight, swing));
            yield return Wait.Frame;
        }
        if (!shown)
            Disable();
    }
}
