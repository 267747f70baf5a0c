namespace Tavlox.Character;

/// <summary>Drives a rigid body straight from the first pad's bindings.</summary>
public sealed class PlayerMover : Component
{
    readonly float moveForce = 1;
    readonly float jumpForce = 100;

    protected override void OnUpdate()
    {
        var (body, pad) = (Require<Body>(), ControlNames.OfPad(0));
        if (Input.ButtonDown(pad.Jump))
            body.AddForce(Vector2.Up * jumpForce, ForceMode.Impulse);
        body.Velocity = body.Velocity with { X = Input.Axis(pad.Horizontal) * moveForce };
    }
}
