namespace Tavlox.App;

/// <summary>
/// One of the four keys of a binding. It takes gamepad buttons or keyboard keys, never both, and the mouse's buttons
/// only where they may do something else than point and click.
/// </summary>
public sealed record BindingSlot(
    string UniqueName, bool Negative = false, bool Secondary = false, bool OnPad = false, bool TakesMouse = true)
{
    public Key Key => (KeyBindings.Find(UniqueName), Negative, Secondary) switch
    {
        (null, _, _) => Key.None,
        (var binding, false, false) => binding.PositivePrimary,
        (var binding, false, true) => binding.PositiveSecondary,
        (var binding, true, false) => binding.NegativePrimary,
        (var binding, true, true) => binding.NegativeSecondary,
    };

    public bool Accepts(Key key) =>
        key != Key.None && key >= Key.PadSouth == OnPad
        && (TakesMouse || key is not (Key.MouseLeft or Key.MouseRight or Key.MouseMiddle));

    /// <summary>All gamepads keep the same layout, so a change to the first is made to the others too.</summary>
    public void Bind(Key key)
    {
        foreach (var binding in KeyBindings.All.Where(other => other.UniqueName == UniqueName || IsForAnotherPad(other)).ToList())
        {
            KeyBindings.Rebind((Negative, Secondary) switch
            {
                (false, false) => binding with { PositivePrimary = key },
                (false, true) => binding with { PositiveSecondary = key },
                (true, false) => binding with { NegativePrimary = key },
                (true, true) => binding with { NegativeSecondary = key },
            });
        }
    }

    bool IsForAnotherPad(Binding binding) => binding.UniqueName == $"{UniqueName}P{binding.TargetController}";
}
