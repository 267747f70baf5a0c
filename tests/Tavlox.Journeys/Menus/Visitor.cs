using Tavlox.App;

namespace Tavlox.Journeys;

/// <summary>Works the menus with one device and no other, and proofreads every screen on the way.</summary>
sealed class Visitor(Journey game, Device device, string? album = null)
{
    const float AnimationSeconds = 0.6f;
    const int MostPushes = 40;

    public SortedSet<string> TextFaults { get; } = [];

    public Visitor Use(params string[] controls)
    {
        foreach (var name in controls)
        {
            Activate(name);
            game.Settle().Wait(AnimationSeconds).Settle();
            TextFaults.UnionWith(Proofreader.Faults());
        }
        return this;
    }

    /// <summary>Adds to a field's text, on the screen's keyboard if there is no other, which can also clear it first.</summary>
    public Visitor Write(string fieldName, string text, bool replacing = false)
    {
        var field = (InputField)Find(fieldName);
        if (device == Device.Keyboard)
        {
            Reach(field);
            game.Type(text).Press(Key.Down).Settle();
            return this;
        }

        Use(fieldName);
        if (device == Device.Mouse)
            game.ClickAt(field.KeyboardSign!.UiRect!.ScreenRect.Center).Wait(AnimationSeconds);
        Look("screen-keyboard");
        for (var left = replacing ? field.Text.Length : 0; left > 0; left--)
            Activate("Keyboard/Delete");
        foreach (var key in text.Select(letter => letter == ' ' ? "Keyboard/Space" : $"{letter}"))
        {
            if (!ShowsKey(key))
                Activate("Keyboard/Shift");
            Activate(key);
        }
        return Use("Affirm");
    }

    public Visitor TurnDown(string slider)
    {
        if (device == Device.Mouse)
            return Use(slider);

        Reach(Find(slider));
        game.Press(KeyFor(Vector2.Left));
        return this;
    }

    public Visitor Rebind(string binding)
    {
        var key = device switch { Device.Mouse => Key.MouseRight, Device.Keyboard => Key.J, _ => Key.PadNorth };
        var slot = Find(binding).Require<RebindButton>().slot;
        Use(binding);
        game.Press(key).Wait(AnimationSeconds);
        Assert.Equal(key, slot.Key);
        return this;
    }

    /// <summary>Goes back as that device does; the mouse needs the control.</summary>
    public Visitor Back(string control = "Close")
    {
        if (device == Device.Mouse)
            return Use(control);

        game.Press(device == Device.Keyboard ? Key.Backspace : Key.PadEast).Settle().Wait(AnimationSeconds).Settle();
        return this;
    }

    /// <summary>Lets the screen come to rest before its picture is taken.</summary>
    public Visitor Look(string screen, float settleSeconds)
    {
        game.Wait(settleSeconds);
        return Look(screen);
    }

    public void AssertReadsWell() => Assert.True(TextFaults.Count == 0, string.Join('\n', TextFaults));

    public Visitor Look(string screen)
    {
        TextFaults.UnionWith(Proofreader.Faults());
        game.Screenshot($"{album ?? $"tour-{device}"}-{screen}".ToLowerInvariant());
        return this;
    }

    void Activate(string name)
    {
        if (device == Device.Mouse)
        {
            game.Click(LabelOf(name));
            return;
        }
        Reach(Find(name));
        game.Press(device == Device.Keyboard ? Key.Enter : Key.PadSouth);
    }

    Control Find(string name)
    {
        game.WaitUntil(() => game.CanClick(LabelOf(name)), what: $"the control \"{name}\"");
        return UiQuery.FindControl(LabelOf(name))!;
    }

    static bool ShowsKey(string key) => Dialog.Top!.GetAllInChildren<Label>().Exists(label => (label.Term ?? label.Text) == key);

    // The options of an open list are already translated.
    static string LabelOf(string name) => Dropdown.Open is null ? name : Localisation.TranslateOrTerm(name);

    // Where no way shows yet, a push down picks a first control, or scrolls a list to what lies under it.
    void Reach(Control target)
    {
        for (var pushes = 0; UiFocus.Current != target; pushes++)
        {
            Assert.True(pushes < MostPushes, $"No way leads from {UiFocus.Selected} to {target.SceneObject}.");
            game.Press(KeyFor(UiQuery.PushTowards(target) ?? Vector2.Down)).Step();
        }
    }

    Key KeyFor(Vector2 push) => device == Device.Keyboard
        ? push.X < 0 ? Key.Left : push.X > 0 ? Key.Right : push.Y > 0 ? Key.Up : Key.Down
        : push.X < 0 ? Key.PadLeft : push.X > 0 ? Key.PadRight : push.Y > 0 ? Key.PadUp : Key.PadDown;
}
