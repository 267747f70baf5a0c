namespace Tavlox.Objects;

/// <summary>A sensor on a child object that reports to another object, by default its parent.</summary>
public sealed class ExtraTrigger : Component, ITriggerListener
{
    public Transform? targetTransform;

    public interface IListener
    {
        void OnExtraTriggerTriggerEnter2D(Collider other);
    }

    public void OnTriggerEnter(Collider other)
    {
        foreach (var listener in (targetTransform ?? Transform.Parent ?? Transform).SceneObject.GetAll<IListener>())
            listener.OnExtraTriggerTriggerEnter2D(other);
    }
}
