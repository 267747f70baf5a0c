namespace Tavlox.App;

/// <summary>Lets an on-screen control hold whichever key the player has bound to an action.</summary>
public struct VirtualKey(BindingSlot slot)
{
    bool isHeld;

    public void Hold(bool held)
    {
        if (held != isHeld)
            Input.Devices.Keys.Set(slot.Key, isHeld = held);
    }
}
