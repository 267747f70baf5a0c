namespace Tavlox.Engine;

/// <summary>
/// Plays a graph on its object's tree, between updates and late updates, whether or not anything is drawn.
/// It starts afresh when its object is deactivated. Unknown parameters, states and layers are harmless.
/// </summary>
public partial class Animator : Component
{
    // About where the fields of an animator, the component's and its own, end in memory.
    const int FieldsEnd = 120;

    static readonly List<Animator?> running = [];

    // A clone of a moving figure cannot tell its rest pose by looking.
    [Copied] float[]? restValues;
    float[] values = [];
    Playhead[] playheads = [];
    Pose? pose;
    int runningIndex;

    public AnimatorGraph? Graph
    {
        get;
        set
        {
            if (pose is not null)
                ReturnToRest();
            (field, pose, restValues, values, playheads) = (value, null, null, [], []);
            Restarts++;
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Counts the times that any animator's parameters went back to their first values.</summary>
    public static int Restarts { get; private set; }

    /// <summary>Goes on while the game is paused, as the interface must.</summary>
    public bool Unscaled { get; set; }

    public bool HasParameter(string name, ParameterKind kind) =>
        IndexOf(name) is >= 0 and var i && Graph!.Parameters[i].Kind == kind;

    public float GetFloat(string name) => IndexOf(name) is >= 0 and var i ? values[i] : 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value)
    {
        if (IndexOf(name) is >= 0 and var i)
            values[i] = value;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetFloat(name, 1);

    public void ResetTrigger(string name) => SetFloat(name, 0);

    /// <summary>A transition changes the state at once; only the picture blends. Without a name, the first layer.</summary>
    public string? StateOf(string? layer = null) => PlayheadOf(layer)?.State.Name;

    public bool IsIn(string state, string? layer = null) => StateOf(layer) == state;

    /// <summary>How many times the layer's clip has played through, with the fraction.</summary>
    public float ProgressOf(string? layer = null) =>
        PlayheadOf(layer) is { State.Clip.Length: > 0 and var length } head ? head.Time / length : 1;

    public Clip? FindClip(string name) => Graph?.Clips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>Jumps to the start of a state, on whichever layer has it.</summary>
    public bool Play(string state)
    {
        Prepare();
        foreach (var playhead in playheads)
        {
            if (playhead.Layer.Find(state) is not { } found)
                continue;

            Enter(playhead, found, fadeSeconds: 0);
            return true;
        }
        return false;
    }

    /// <summary>Forgets every parameter and state, and returns to the rest pose.</summary>
    public void Rebind()
    {
        ReturnToRest();
        Restarts++;
        for (var i = 0; i < values.Length; i++)
            values[i] = Graph!.Parameters[i].Initial;
        foreach (var playhead in playheads)
            playhead.Begin(playhead.Layer.States[0]);
    }

    internal static void AdvanceAll()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i] is { } animator)
                running[animator.runningIndex = kept++] = animator;
        }
        running.RemoveRange(kept, running.Count - kept);

        for (var i = 0; i < kept; i++)
        {
            FetchAhead(i);
            if (running[i] is { } animator)
                animator.Advance((animator.Unscaled ? Time.UnscaledDelta : Time.Delta) * animator.Speed);
        }
    }

    // Most animators of a crowded level, and their figures, have left the processor's cache by the next frame, and each
    // step from one to the next waits for memory. So the steps are taken a few animators ahead, each from what the one
    // before brought, and the waits of several animators overlap instead of following one another.
    static void FetchAhead(int i)
    {
        if (i + 4 < running.Count)
            Ahead.Fetch(running[i + 4], FieldsEnd);
        if (i + 3 < running.Count && running[i + 3] is { } third)
        {
            Ahead.Fetch(third.playheads);
            Ahead.Fetch(third.values);
            Ahead.Fetch(third.pose);
        }
        if (i + 2 < running.Count && running[i + 2] is { } second)
        {
            foreach (var playhead in second.playheads)
                Ahead.Fetch(playhead, Playhead.FieldsEnd);
            second.pose?.FetchSlots();
        }
        if (i + 1 < running.Count && running[i + 1] is { pose: { } next })
            next.FetchTargets();
    }

    protected override void OnEnable()
    {
        runningIndex = running.Count;
        running.Add(this);
    }

    protected override void OnDisable()
    {
        running[runningIndex] = null;
        if (!SceneObject.ActiveInTree)
            Rebind();
    }

    int IndexOf(string parameter)
    {
        Prepare();
        return Graph?.IndexOf(parameter) ?? -1;
    }

    Playhead? PlayheadOf(string? layer)
    {
        Prepare();
        foreach (var playhead in playheads)
        {
            if (layer is null || playhead.Layer.Name == layer)
                return playhead;
        }
        return null;
    }

    void Prepare()
    {
        if (playheads.Length > 0 || Graph is null)
            return;
        values = [.. Graph.Parameters.Select(parameter => parameter.Initial)];
        playheads = [.. Graph.Layers.Where(layer => layer.States.Count > 0).Select(layer => new Playhead(layer))];
    }

    void ReturnToRest()
    {
        pose?.BeginFade(0);
        pose?.Apply(0);
    }

    [OnBoot]
    internal static void Reset() => running.Clear();
}
