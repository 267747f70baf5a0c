using Tavlox.Character;

namespace Tavlox.Runtime;

/// <summary>What the camera follows in place of a player: it ignores small jumps and catches up once they land.</summary>
[RunOrder(990)]
public sealed class CameraPivotPoint : Component
{
    readonly float reposYSpeed = 3.8f;

    /// <summary>How far a character in the air may get above and below the pivot, in units.</summary>
    readonly float limitOutYTop = 5, limitOutYDown = -0.9f;

    public TundoController? controller { get; set; }
    public CharacterBehavior? cb { get; set; }

    protected override void OnStart() => SceneObject.Name = "PointPivot";

    protected override void OnUpdate()
    {
        if (!controller.Exists || !cb.Exists)
            return;

        var character = controller.Transform.Position;
        float height = Transform.Position.Y;
        height = cb.IsGrounded() || cb.BehaviorState.WallClimb
            ? Maths.Lerp(height, character.Y, Time.Delta * reposYSpeed)
            : Maths.Clamp(height, character.Y - limitOutYTop, character.Y - limitOutYDown);
        Transform.Position = character with { Y = height };
    }
}
