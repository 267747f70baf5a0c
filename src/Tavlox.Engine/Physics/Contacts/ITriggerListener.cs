namespace Tavlox.Engine;

/// <summary>
/// Hears of overlaps in which either collider is a trigger and at least one has a <see cref="Body"/>.
/// Components on the collider's object and on its body's object are told, even while they are disabled.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Sent at every physics step after the one that entered.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also sent, at once, when either collider is disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
