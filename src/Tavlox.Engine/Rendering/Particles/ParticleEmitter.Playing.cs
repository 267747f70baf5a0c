/*
 * Emits, moves and draws an emitter's particles. Begin restarts the clock, and OnLateUpdate moves
 * it on through Advance, which first has EmitDue spawn what is due, then ages and moves the
 * particles and measures their box for LocalArea. Draw only reads the list. An idle emitter stops
 * updating, so code that gives it work must also call WakeUp, as Begin and Emit do.
 */
using System.Runtime.InteropServices;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

public sealed partial class ParticleEmitter
{
    const float PrewarmStep = 0.1f;

    // Chance of its own, so that effects never change what the game's seeded numbers do.
    static Random chance = new(0);

    readonly List<Particle> particles = [];
    /// <summary>
    /// Seconds since the delay ended, negative while it lasts; the fraction of a particle not yet
    /// emitted; and the value of elapsed at which the next burst is due.
    /// </summary>
    float elapsed, owed, nextBurst;
    /// <summary>
    /// Keeps DestroyWhenDone from destroying an object whose emitter has yet to start.
    /// </summary>
    bool hasPlayed;
    Rect reach;

    public bool IsEmitting { get; private set; }
    public int Count => particles.Count;

    /// <summary>Whether this emitter, or one on an object below, is emitting or still has particles.</summary>
    public bool IsAlive => IsEmitting || Count > 0 || AnyAliveBelow(SceneObject);

    internal override Matrix4x4 Placement =>
        WorldSpace ? Matrix4x4.CreateTranslation(0, 0, Transform.Matrix.M43) : Transform.Matrix;

    /// <summary>
    /// The default is an empty rectangle, not null, as the conditional takes its type from reach.
    /// </summary>
    protected override Rect? LocalArea => Count > 0 ? reach : default;

    // Without particles its area is empty, and only an emission gives it some.
    internal override bool IsBlank => Count == 0;

    /// <summary>Starts from the beginning, together with the emitters below.</summary>
    public void Play() => GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Begin());

    /// <summary>Stops emitting, together with the emitters below. What is in the air lives on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in GetAllInChildren<ParticleEmitter>())
        {
            emitter.IsEmitting = false;
            if (clear)
                emitter.particles.Clear();
        }
    }

    public void Emit(int count)
    {
        WakeUp();
        hasPlayed = true;
        if (Count == 0 && count > 0)
            AreaChanged();
        particles.EnsureCapacity(Math.Clamp(Count + count, 0, MaxParticles));
        for (int i = 0; i < count && Count < MaxParticles; i++)
            particles.Add(Spawn());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        particles.Clear();
    }

    protected override void OnLateUpdate()
    {
        // Lets the longest lifetime pass at once, so that a loop starts out filled. This uses up
        // the delay too: with a Delay of 0.5 and a Lifetime.Max of 2, about 1.5 seconds of
        // emission remain. Once elapsed is above zero it does not repeat.
        if (IsEmitting && Loop && Prewarm && elapsed <= 0)
            for (float time = 0; time < Lifetime.Max; time += PrewarmStep)
                Advance(PrewarmStep);

        // An emitter that is to destroy its object but waits for emitters below takes none of
        // these branches, and so stays awake to check again.
        if (IsEmitting || Count > 0)
            Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
        else if (DestroyWhenDone && hasPlayed && !IsAlive)
            SceneObject.Destroy();
        else if (!DestroyWhenDone || !hasPlayed)
            Rest(FrameHook.LateUpdate);
    }

    protected override void Draw(DrawList list)
    {
        var (placed, area) = (list.Matrix, Sprite.Area);
        list.Additive = Additive;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            float age = particle.Age / particle.Lifetime;
            // Size changes fast at first and then slows: at half its life a particle is 0.75 of
            // the way to EndScale.
            float scale = particle.Size * Maths.LerpUnclamped(1, EndScale, 1 - (1 - age) * (1 - age)) / area.Width;
            var axis = FaceVelocity ? particle.Velocity.Normalized : Vector2.FromAngle(particle.Angle);
            // The lower of the two fades counts. A fade of zero never divides, as age stays from 0
            // to below 1.
            float alpha = MathF.Min(age < FadeIn ? age / FadeIn : 1, 1 - age < FadeOut ? (1 - age) / FadeOut : 1);
            list.Matrix = Planar.Frame(particle.Position, axis * scale) * placed;
            list.Sprite(Sprite, area, Color * particle.Color.WithAlpha(particle.Color.A * alpha));
        }
    }

    static bool AnyAliveBelow(SceneObject parent)
    {
        foreach (var child in parent.Children)
            if (child.Get<ParticleEmitter>()?.IsAlive ?? AnyAliveBelow(child))
                return true;
        return false;
    }

    static float Pick(FloatRange range) => range.At(chance.NextSingle());

    void Begin()
    {
        WakeUp();
        (IsEmitting, hasPlayed, elapsed, owed, nextBurst) = (true, true, -Delay, 0, 0);
    }

    // An emitter with nothing in the air and nothing to emit rests; whatever gives it work wakes it.
    void WakeUp() => Wake(FrameHook.LateUpdate);

    void Advance(float seconds)
    {
        if (IsEmitting && (elapsed += seconds) >= 0)
            EmitDue(seconds);

        // Taken only after emitting, since adding particles may move the list to a new array and
        // leave the span on the old one.
        var all = CollectionsMarshal.AsSpan(particles);
        // Exponential, so that drag alone slows two steps of 0.05 as much as one of 0.1.
        float keptSpeed = MathF.Exp(-Drag * seconds);
        Vector2 min = Vector2.One * float.MaxValue, max = -min;
        int kept = 0;
        foreach (ref var particle in all)
        {
            if ((particle.Age += seconds) >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            (min, max) = (Vector2.Min(min, particle.Position), Vector2.Max(max, particle.Position));
            // Survivors close the gaps in order; kept never passes the particle being read.
            all[kept++] = particle;
        }
        particles.RemoveRange(kept, Count - kept);
        reach = Rect.FromMinMax(min, max).Grown(2 * Size.Max * MathF.Max(1, EndScale));
    }

    void EmitDue(float seconds)
    {
        if (elapsed >= nextBurst)
        {
            Emit(Burst);
            nextBurst = Loop ? nextBurst + Duration : float.MaxValue;
        }
        // At a Rate of 25, a step of 0.1 owes 2.5: two are emitted, and the half carries over to
        // make three next time.
        owed += Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        // Without Loop or Rate, emission ends right after the burst.
        IsEmitting = Loop || (Rate > 0 && elapsed < Duration);
    }

    Particle Spawn()
    {
        var heading = Vector2.FromAngle(Direction + Spread * Pick((-0.5f, 0.5f)));
        var position = Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))) + heading * Pick(Radius);
        var velocity = heading * Pick(Speed);
        // ToWorld treats the velocity as a point, so the emitter's position is taken off again to
        // leave a direction and speed.
        if (WorldSpace)
            (position, velocity) = (Transform.ToWorld(position), Transform.ToWorld(velocity) - Transform.Position);
        var color = Palette.Length > 0 ? Palette[chance.Next(Palette.Length)] : Color.White;
        return new Particle(position, velocity, Pick(Angle), Pick(Spin), Pick(Size), Pick(Lifetime), color);
    }

    [OnBoot]
    internal static void Reset() => chance = new Random(0);

    record struct Particle(Vector2 Position, Vector2 Velocity, float Angle, float Spin, float Size, float Lifetime, Color Color)
    {
        public float Age { get; set; }
    }
}
