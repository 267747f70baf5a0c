namespace Tavlox.Engine;

/// <summary>The physical world: its gravity, what collides with what, and its step.</summary>
public static partial class Physics
{
    /// <summary>Solid shapes come to rest a hair apart; up to this gap they touch.</summary>
    public const float ContactGap = 0.03f;

    static readonly LayerMask[] layerMatrix = new LayerMask[LayerMask.LayerCount];
    static Vector2 gravity;

    static Physics() => Reset();

    internal static ColliderIndex Index { get; private set; } = null!;
    internal static TouchTracker Touches { get; private set; } = null!;
    internal static Solver Solver { get; private set; } = null!;

    /// <summary>Goes up whenever a layer, an ignored pair or the body of a touching collider changes.</summary>
    internal static int TouchRules { get; private set; }

    /// <summary>Units per second squared. Changing it wakes every sleeping body; setting it as it is wakes none.</summary>
    public static Vector2 Gravity
    {
        get => gravity;
        set
        {
            // Exactly, as a fade's last small steps count too.
            var changed = value.X != gravity.X || value.Y != gravity.Y;
            gravity = value;
            if (changed)
                Solver.WakeAll();
        }
    }

    /// <summary>Switches contacts and triggers between two layers off or on.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (LayersCollide(layerA, layerB) != ignore)
            return;

        layerMatrix[layerA] = layerMatrix[layerA].With(layerB, !ignore);
        layerMatrix[layerB] = layerMatrix[layerB].With(layerA, !ignore);
        NoteTouchRulesChanged();
        Index.InvalidateLayer(Math.Min(layerA, layerB));
    }

    public static bool LayersCollide(int layerA, int layerB) => layerMatrix[layerA].Contains(layerB);

    /// <summary>Switches contacts and triggers between two colliders off or on. Queries are not affected.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        a.SetIgnored(b, ignore);
        b.SetIgnored(a, ignore);
    }

    /// <summary>Moves the bodies, then reports what began, kept or stopped touching.</summary>
    internal static void Step(float seconds)
    {
        Touches.BeginStep();
        Solver.Step(seconds);
        Touches.FinishStep(seconds);
    }

    internal static LayerMask CollidingWith(int layer) => layerMatrix[layer];

    internal static void NoteTouchRulesChanged() => TouchRules++;

    internal static bool CanTouch(Collider a, Collider b) => CanTouchFound(a, b) && LayersCollide(a.Layer, b.Layer);

    /// <summary>
    /// <see cref="CanTouch"/> for a collider that the index found among those that a's layer collides with, whose
    /// layers the index has tested on its own copies, so that b's object need not be read.
    /// </summary>
    internal static bool CanTouchFound(Collider a, Collider b) => a.AttachedBody != b.AttachedBody && !a.Ignores(b);

    [OnBoot]
    internal static void Reset()
    {
        Array.Fill(layerMatrix, LayerMask.All);
        gravity = new Vector2(0, -9.81f);
        Index = new ColliderIndex();
        Touches = new TouchTracker(Index);
        Solver = new Solver(Index, Touches);
    }
}
