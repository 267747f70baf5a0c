using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Objects;

/// <summary>A sprite that moves only in the way it is drawn, so that a decoration out of view costs no work at all.</summary>
public sealed class DecorationRenderer : SpriteRenderer
{
    // In tiles: how far the free end of a picture goes, and how far a drifting one.
    const float SwayReach = 0.07f, DriftReach = 0.18f;

    // In radians a tile: neighbours are a little out of step, as if a gust passed along them.
    const float GustPhase = 0.7f;

    public DecorationMotion motion;

    protected override void Draw(DrawList list)
    {
        if (motion != DecorationMotion.Still && Sprite != null)
            list.Matrix = Pose(Sprite.Area, Time.Now - Transform.Position.X * GustPhase) * list.Matrix;
        base.Draw(list);
    }

    Matrix3x2 Pose(Rect area, float t) => motion switch
    {
        DecorationMotion.Sway => Lean(MathF.Sin(t * 1.6f) * SwayReach / area.Height, area.Y),
        DecorationMotion.Dangle => Lean(MathF.Sin(t * 1.3f) * SwayReach / area.Height, area.Top),
        DecorationMotion.Drift => Matrix3x2.CreateTranslation(MathF.Sin(t * 0.6f) * DriftReach, MathF.Sin(t) * DriftReach / 2),
        DecorationMotion.Flicker => Matrix3x2.CreateScale(1 + MathF.Sin(t * 11) * 0.05f, 1 + MathF.Sin(t * 17) * 0.08f),
        _ => Matrix3x2.CreateScale(1 + MathF.Sin(t * 2) * 0.1f),
    };

    static Matrix3x2 Lean(float slope, float fixedY) => new(1, 0, slope, 1, -slope * fixedY, 0);
}
