namespace Tavlox.Engine;

/// <summary>
/// Hears of contacts between two solid colliders, at least one of which has a <see cref="Body"/> of either kind.
/// Components on the collider's object and on its body's object are told, even while they are disabled.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(in Contact contact) { }

    /// <summary>Sent at every later physics step, until both have long been still (see <see cref="Body.NeverSleeps"/>).</summary>
    void OnContactStay(in Contact contact) { }

    /// <summary>Also sent, at once, when either collider is disabled or destroyed.</summary>
    void OnContactExit(in Contact contact) { }
}
