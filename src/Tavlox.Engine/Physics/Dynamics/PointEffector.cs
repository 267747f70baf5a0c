namespace Tavlox.Engine;

/// <summary>Pushes the dynamic bodies inside its object's trigger away from its centre.</summary>
public sealed class PointEffector : Component, ITriggerListener
{
    /// <summary>A negative force attracts.</summary>
    public float ForceMagnitude { get; set; }

    public LayerMask Mask { get; set; } = LayerMask.All;

    void ITriggerListener.OnTriggerEnter(Collider other) => Push(other);
    void ITriggerListener.OnTriggerStay(Collider other) => Push(other);

    void Push(Collider other)
    {
        if (!Enabled || !Mask.Contains(other.Layer) || other.AttachedBody is not { IsKinematic: false } body)
            return;

        Vector2 away = other.Bounds.Center - Transform.Position;
        body.AddForce(away.Normalized * ForceMagnitude);
    }
}
