/*
 * Lists the default bindings in Scheme and hands them to KeyBindings together with the path of the
 * player's saved file. Load then compares a version number kept in Prefs with the one here, and
 * falls back on the defaults when the stored one is lower. Keys, Stick and PadScheme are
 * shorthands that build the entries.
 */
namespace Tavlox.App;

/// <summary>The keys and gamepad buttons that the game comes with.</summary>
public static class DefaultBindings
{
    const string FileName = "KeyBindings.xml";
    const string VersionKey = "gameControlsVersion";
    /// <summary>
    /// Raising this discards every player's saved bindings at their next Load, which is needed when
    /// entries of Scheme move, since a saved key would then land on another action.
    /// </summary>
    const int Version = 8;
    /// <summary>
    /// PadScheme yields seven bindings a gamepad, 42 in all. One gamepad more would push the
    /// entries after them seven places down, away from their saved counterparts.
    /// </summary>
    const int PadsWithOwnBindings = 6;
    const float WheelUnitsPerNotch = 1000;

    public static IReadOnlyList<Binding> Scheme { get; } =
    [
        // Playing with the keyboard and the mouse.
        Keys("KHorizontal", Key.Right, Key.Left),
        Keys("KHorizontal2", Key.D, Key.A),
        Keys("KVertical", Key.Up, Key.Down) with { PositiveSecondary = Key.W, NegativeSecondary = Key.S },
        Keys("KJump", Key.Space),
        Keys("KFire", Key.X) with { PositiveSecondary = Key.MouseLeft },
        Keys("MWallGrip", Key.LeftShift) with { PositiveSecondary = Key.MouseRight },
        Keys("SkipDialog", Key.Enter) with { PositiveSecondary = Key.PadNorth },

        // Playing with gamepads: the first has the bare names, the others end in P2, P3 and so on.
        .. Enumerable.Range(1, PadsWithOwnBindings).SelectMany(PadScheme),

        // Editing.
        Keys("CameraHorizontal", Key.D, Key.A),
        Keys("CameraVertical", Key.W, Key.S),
        Keys("CameraHorizontalArrow", Key.Right, Key.Left),
        Keys("CameraVerticalArrow", Key.Up, Key.Down),
        new("Mouse ScrollWheel", "Mouse ScrollWheel")
        {
            Type = BindingType.MouseAxis, Axis = Binding.WheelAxis, Sensitivity = WheelUnitsPerNotch,
        },
        Keys("EditPlace", Key.PadSouth),
        Keys("EditCancel", Key.PadWest),

        // Menus.
        Keys("HorizontalX", Key.Right, Key.Left) with { PositiveSecondary = Key.PadRight, NegativeSecondary = Key.PadLeft },
        Keys("VerticalY", Key.Up, Key.Down) with { PositiveSecondary = Key.PadUp, NegativeSecondary = Key.PadDown },
        Stick("HorizontalX", PadAxis.LeftX),
        Stick("VerticalY", PadAxis.LeftY),
        Keys("Submit", Key.Enter) with { PositiveSecondary = Key.PadSouth },
        Keys("Cancel", Key.Backspace) with { PositiveSecondary = Key.PadEast },
        Keys("Escape", Key.Escape),

        // Saved bindings are matched by their place in this list, so later ones go at its end.
        Stick("CameraHorizontal", PadAxis.RightX),
        Stick("CameraVertical", PadAxis.RightY),
    ];

    /// <summary>Applies the player's saved bindings, unless they were saved for an older scheme.</summary>
    public static void Load()
    {
        // Comes before the version check, because this call supplies the scheme and ResetAll takes
        // none.
        KeyBindings.Load(Scheme, DataFolder.PathOf(FileName));
        if (Prefs.GetInt(VersionKey) >= Version)
            return;

        KeyBindings.ResetAll();
        // Stored after the reset, so that the next start returns early and keeps what the player
        // has changed since.
        Prefs.SetInt(VersionKey, Version);
        Prefs.Save();
    }

    static IEnumerable<Binding> PadScheme(int pad)
    {
        // BindingSlot.Bind finds the other gamepads' bindings by this exact form, the bare name, P
        // and the TargetController set below. For pad 3, Jump becomes JumpP3; a change to either
        // side must be made to both.
        var suffix = pad == 1 ? "" : $"P{pad}";
        Binding[] bindings =
        [
            Stick("Horizontal" + suffix, PadAxis.LeftX),
            Stick("Vertical" + suffix, PadAxis.LeftY),
            Keys("Horizontal" + suffix, Key.PadRight, Key.PadLeft),
            Keys("Vertical" + suffix, Key.PadUp, Key.PadDown),
            Keys("Jump" + suffix, Key.PadSouth),
            Keys("Fire" + suffix, Key.PadWest),
            Keys("WallGrip" + suffix, Key.PadRightTrigger) with { PositiveSecondary = Key.PadRightShoulder },
        ];
        return bindings.Select(binding => binding with { TargetController = pad });
    }

    /// <summary>
    /// Without a negative key the binding works in one direction, like a button. Secondary keys are
    /// added by the caller.
    /// </summary>
    static Binding Keys(string name, Key positive, Key negative = Key.None) =>
        new(name, name) { PositivePrimary = positive, NegativePrimary = negative };

    /// <summary>
    /// The second name sets a stick apart from the keys that share its first one: HorizontalXStick
    /// beside HorizontalX.
    /// </summary>
    static Binding Stick(string name, PadAxis axis) =>
        new(name, name + "Stick") { Type = BindingType.GamepadAxis, Axis = (int)axis };
}
