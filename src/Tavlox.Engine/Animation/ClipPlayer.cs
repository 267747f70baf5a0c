namespace Tavlox.Engine;

/// <summary>An animator without transitions: it plays one of its clips by name.</summary>
public sealed class ClipPlayer : Animator
{
    const string Stopped = "";

    public ClipPlayer() { }

    public ClipPlayer(params Clip[] clips)
    {
        Graph = clips.Aggregate(new AnimatorGraph().State(Stopped), (graph, clip) => graph.State(clip));
        DefaultClip = clips[0];
    }

    /// <summary>The first of its clips, unless changed.</summary>
    public Clip? DefaultClip { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => StateOf() is { } name and not Stopped && (ProgressOf() < 1 || FindClip(name)!.Loops);

    public void Play() => Play(DefaultClip?.Name ?? Stopped);

    /// <summary>Returns to the rest pose.</summary>
    public void Stop() => Play(Stopped);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }
}
