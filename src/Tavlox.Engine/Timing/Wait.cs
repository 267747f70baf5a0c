namespace Tavlox.Engine;

/// <summary>What a routine yields to say when to go on. Every wait but a nested one lasts at least a frame or step.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float until = 0, object? subject = null) => (Kind, Deadline, Subject) = (kind, until, subject);

    public static Wait Frame => default;
    public static Wait FixedStep => new(WaitKind.FixedStep);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Deadline { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, Time.Now + seconds);

    /// <summary>Passes while the game is paused, too.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, Time.UnscaledNow + seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Waits for a routine of its own, which goes on if this one is stopped.</summary>
    public static Wait For(Routine? routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs the steps as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Nested, subject: steps);
}
