namespace Tavlox.Engine;

/// <summary>The ear that positional sounds are heard from. The one enabled last counts.</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> enabled = [];

    public static AudioListener? Current => enabled.Count > 0 ? enabled[^1] : null;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    [OnBoot]
    internal static void Reset() => enabled.Clear();
}
