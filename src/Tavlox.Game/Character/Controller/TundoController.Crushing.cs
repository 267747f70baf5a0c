using Tavlox.Core;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class TundoController
{
    const int CrushDamage = 1000;
    const float CoreRadius = 0.2f;

    /// <summary>Seconds of crushing that kill.</summary>
    public float compressionDeath = 0.05f;

    /// <summary>A wall nearer to the centre than this share of the half width crushes.</summary>
    public float compressionCoefStart = 0.7f;

    Crush crush;
    float compressionTime;
    Vector2? lastFreePosition;

    enum Crush { None, Squeezed, ByTerrain, ByPlatform }

    // Rays do not see what they start in, so the core of the box is tested on its own.
    void CheckBuried()
    {
        foreach (var obstacle in obstacles)
        {
            if (obstacle.IsTrigger || Layers.OneWay.Contains(obstacle.Layer) || obstacle.Layer == Layers.Player
                || !obstacle.Overlaps(centre, Math.Min(CoreRadius, Math.Min(half.X, half.Y) / 2)))
                continue;

            crush = obstacle.SceneObject.Tag == Tags.Door ? Crush.Squeezed
                : IsPlayer && obstacle.GetInParents<TundoController>() != null ? Crush.ByPlatform
                : Crush.ByTerrain;
        }
    }

    void HandleCrushing()
    {
        if (crush == Crush.None)
        {
            (compressionTime, lastFreePosition) = (0, Transform.Position);
            return;
        }

        // Only a body that has just been pressed in is put back; one that was moved far has no way back.
        if (crush != Crush.Squeezed && lastFreePosition is { } free
            && Vector2.Distance(free, Transform.Position) < 2 * half.Length)
        {
            Shift(free - Transform.Position.XY);
            nextPositionDelta = velocity = default;
        }

        compressionTime += Time.Delta;
        if (compressionTime >= compressionDeath && CrushVictim() is { } victim)
        {
            victim.TakeDamage(CrushDamage, SceneObject, ignoreShield: true);
            compressionTime = 0;
        }
    }

    CanTakeDamage? CrushVictim()
    {
        if (character == null)
            return Get<Health>();

        var groundKills = LevelManager.Current is { DeathByGroundCompressionActivated: true } && CharacterBehavior.IsMultiplayer;
        return crush == Crush.ByPlatform || (crush == Crush.ByTerrain && groundKills) ? character : null;
    }
}
