namespace Tavlox.Engine;

/// <summary>
/// Curves and events over a stretch of time. A part is named as a descendant of the animator's object ("" is the
/// object itself), and a missing part is skipped. Values given without times are spread evenly and joined smoothly.
/// </summary>
public sealed class Clip(string name, float length, bool loop = false) : IShared
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool Loops => loop;

    internal List<(string Part, Channel Channel, Curve Curve)> Tracks { get; } = [];
    internal List<(float Time, Action<SceneObject> Raise)> Events { get; } = [];

    /// <summary>The curve's times are in seconds.</summary>
    public Clip Track(string part, Channel channel, Curve curve)
    {
        Tracks.Add((part, channel, curve));
        return this;
    }

    public Clip Track(string part, Channel channel, params float[] values) => Track(part, channel, Curve.Smooth(Spread(values)));

    /// <summary>Units from the rest pose.</summary>
    public Clip MoveX(string part, params float[] offsets) => Track(part, Channel.X, offsets);

    public Clip MoveY(string part, params float[] offsets) => Track(part, Channel.Y, offsets);

    /// <summary>Degrees from the rest pose.</summary>
    public Clip Turn(string part, params float[] degrees) => Track(part, Channel.Angle, degrees);

    /// <summary>Turns at a steady pace.</summary>
    public Clip Spin(string part, float degrees) => Track(part, Channel.Angle, Curve.Linear((0, 0), (length, degrees)));

    /// <summary>Factors of the rest pose.</summary>
    public Clip Scale(string part, params float[] factors) => ScaleX(part, factors).ScaleY(part, factors);

    public Clip ScaleX(string part, params float[] factors) => Track(part, Channel.ScaleX, factors);

    public Clip ScaleY(string part, params float[] factors) => Track(part, Channel.ScaleY, factors);

    /// <summary>Scales the height and keeps the area.</summary>
    public Clip Squash(string part, params float[] heights) =>
        ScaleY(part, heights).ScaleX(part, [.. heights.Select(h => 1 / h)]);

    public Clip Show(string part, params bool[] shown) =>
        Track(part, Channel.Active, Curve.Steps(Spread([.. shown.Select(on => on ? 1f : 0)])));

    /// <summary>Calls a component on the animator's object, or else on an ancestor, when playing passes the time.</summary>
    public Clip Event<T>(float seconds, Action<T> call) where T : class
    {
        Events.Add((seconds, source =>
        {
            if (source.GetInParents<T>() is { } receiver)
                call(receiver);
        }
        ));
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public Clip AtEnd<T>(Action<T> call) where T : class => Event(length, call);

    (float, float)[] Spread(float[] values) =>
        [.. values.Select((value, i) => (length * i / Math.Max(1, values.Length - 1), value))];
}
