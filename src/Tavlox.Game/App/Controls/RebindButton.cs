namespace Tavlox.App;

/// <summary>Shows the key of one slot. Once clicked it takes the next key pressed; Escape, or waiting, changes nothing.</summary>
public sealed class RebindButton : Component
{
    const float ButtonWidth = 160;
    const float PatienceSeconds = 5;

    public BindingSlot slot = null!;
    [Copied] Label label = null!;

    bool isListening;

    public static SceneObject Build(BindingSlot slot)
    {
        var button = new RebindButton { slot = slot };
        return Theme.Button("KeyNone", button.Listen).Small().Width(ButtonWidth).As(out button.label).With(button);
    }

    protected override void OnEnable()
    {
        KeyBindings.Changed += ShowKey;
        ShowKey();
    }

    protected override void OnDisable()
    {
        KeyBindings.Changed -= ShowKey;
        if (isListening)
            HoldInterface(false);
    }

    void Listen()
    {
        if (!InputManager.IgnoreNavigationInput)
            StartRoutine(TakeNextKey());
    }

    IEnumerable<Wait> TakeNextKey()
    {
        HoldInterface(true);
        label.Term = slot.OnPad ? "BindPressButton" : "BindPressKey";
        var givesUpAt = Time.UnscaledNow + PatienceSeconds;
        do
            yield return Wait.Frame;
        while (!slot.Accepts(Input.AnyKeyDown) && !Input.Down(Key.Escape) && Time.UnscaledNow < givesUpAt);

        var key = Input.AnyKeyDown;
        if (slot.Accepts(key) && (key != Key.Escape || slot.UniqueName == "Escape"))
            slot.Bind(key);
        ShowKey();

        // The press that was taken must not also work the menu.
        yield return Wait.Until(() => !Input.Held(key));
        yield return Wait.Frame;
        HoldInterface(false);
    }

    void HoldInterface(bool held)
    {
        isListening = InputManager.IgnoreNavigationInput = held;
        UiFocus.NavigationEnabled = !held;
    }

    void ShowKey()
    {
        if (Localisation.Has(Localisation.English, $"Key{slot.Key}"))
            label.Term = $"Key{slot.Key}";
        else
            label.Text = NameOf(slot.Key);
    }

    /// <summary>The name of a key without a term of its own: what is written on it, such as "Q", "7" or "F5".</summary>
    public static string NameOf(Key key) => key switch
    {
        > Key.Space and < Key.Delete => $"{char.ToUpperInvariant((char)key)}",
        >= Key.Keypad0 and <= Key.Keypad9 => Localisation.Format("KeyKeypad", key - Key.Keypad0),
        _ => $"{key}",
    };
}
