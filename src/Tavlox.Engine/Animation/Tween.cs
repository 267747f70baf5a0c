namespace Tavlox.Engine;

/// <summary>
/// Carries a value from where it stands to a target. It runs on unscaled time unless told otherwise, ends exactly on
/// the target, and stops when its owner is destroyed or a later tween takes over the same property.
/// </summary>
public sealed partial class Tween
{
    static readonly List<Tween> running = [];

    readonly SceneThing? owner;
    readonly string? property;
    readonly float seconds;

    // Called when the delay is over; reads the starting value and returns what to do with the progress.
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? then;
    Ease ease = Ease.Linear;
    float elapsed;
    bool inGameTime;
    bool pingPong;

    Tween(SceneThing? owner, string? property, float seconds, Func<Action<float>> begin)
    {
        (this.owner, this.property, this.seconds, this.begin) = (owner, property, seconds, begin);
        running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>How many tweens still move things of this owner.</summary>
    public static int CountOn(SceneThing owner) => running.Count(tween => tween.owner == owner && tween.IsRunning);

    public static void StopAll(SceneThing owner)
    {
        foreach (var tween in running.Where(tween => tween.owner == owner))
            tween.Stop();
    }

    public Tween Eased(Ease shape) => Set(ref ease, shape);

    public Tween Delayed(float delay) => Set(ref elapsed, -delay);

    /// <summary>Slows down and pauses with the game.</summary>
    public Tween InGameTime() => Set(ref inGameTime, true);

    /// <summary>Goes there and back for ever.</summary>
    public Tween PingPong() => Set(ref pingPong, true);

    /// <summary>Runs on arrival, not when stopped.</summary>
    public Tween Then(Action action) => Set(ref then, then + action);

    public void Stop() => IsRunning = false;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Advance();
            }
            catch (Exception error)
            {
                running[i].Stop();
                Log.Exception(error);
            }
        }
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    void Advance()
    {
        IsRunning &= owner is not { IsDestroyed: true };
        elapsed += inGameTime ? Time.Delta : Time.UnscaledDelta;
        if (!IsRunning || elapsed < 0)
            return;

        apply ??= TakeOver();
        var progress = seconds > 0 ? elapsed / seconds : 1;
        apply(ease.At(pingPong ? Maths.PingPong(progress, 1) : progress));
        if (progress < 1 || pingPong)
            return;

        Stop();
        then?.Invoke();
    }

    Action<float> TakeOver()
    {
        foreach (var earlier in running.TakeWhile(tween => tween != this))
        {
            if (property is not null && earlier.property == property && earlier.owner == owner)
                earlier.Stop();
        }
        return begin();
    }

    Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    [OnBoot]
    internal static void Reset() => running.Clear();
}
