/*
 * Checks how raw key and pad states become named buttons and axes, and how KeyBindings keeps a
 * player's changes in a file. The tests load the shared scheme where they need names, set device
 * states, and step a frame before they read Input. Those about the file pass a path to Load and
 * load again to see what was kept.
 */
namespace Tavlox.Engine.Tests;

public sealed class BindingTests : EngineTest
{
    /// <summary>
    /// Two entries share the name Walk, one for keys and one for a stick, and the axis listens to
    /// both. TargetController counts from one, so 2 means Pads[1].
    /// </summary>
    static readonly Binding[] scheme =
    [
        new("Jump", "JumpKey") { PositivePrimary = Key.Space },
        new("Walk", "WalkKeys") { PositivePrimary = Key.D, NegativePrimary = Key.A },
        new("Walk", "WalkStick") { Type = BindingType.GamepadAxis, TargetController = 2 },
    ];

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets an empty folder of its own.
    /// </summary>
    readonly string path = Path.Combine(Directory.CreateTempSubdirectory("tavlox").FullName, "KeyBindings.xml");

    [Fact]
    public void A_tap_shorter_than_a_frame_goes_down_and_up_unless_a_field_has_the_keyboard()
    {
        KeyBindings.Load(scheme);
        Input.Devices.Keys.Set(Key.Space, true);
        // The key is up again before any frame has run, so the tap must be remembered: down in the
        // first frame, up in the second.
        Input.Devices.Keys.Set(Key.Space, false);

        Frames();
        Assert.True(Input.ButtonDown("Jump"));
        Frames();
        Assert.True(Input.ButtonUp("Jump"));

        Input.Devices.Keys.Set(Key.Space, true);
        Frames();
        // Typing hides even a key that is already held. The unknown name must give false without
        // logging an error.
        Input.IsTyping = true;
        Assert.False(Input.Button("Jump") || Input.Button("Unknown"));
    }

    [Fact]
    public void The_key_that_went_down_is_seen_for_one_frame_and_the_lowest_wins_a_tie()
    {
        Input.Devices.Keys.Set(Key.Z, true);
        Input.Devices.Keys.Set(Key.Space, true);
        Input.Devices.Keys.Set(Key.Space, false);
        Frames();
        Assert.Equal(Key.Space, Input.AnyKeyDown);

        Frames();
        Assert.Equal(Key.None, Input.AnyKeyDown);

        Input.Devices.Keys.Set(Key.A, true);
        Input.Devices.Pads[1].Connected = true;
        Input.Devices.Pads[1].Buttons.Set(Key.PadSouth, true);
        Frames();
        // The keyboard's A is reported ahead of the pad's button, which the pad still tells by its
        // own FirstDown.
        Assert.Equal(Key.A, Input.AnyKeyDown);
        Assert.Equal(Key.PadSouth, Input.Devices.Pads[1].Buttons.FirstDown);
        Assert.True(Input.Devices.Keys.Held(Key.Z) && !Input.Devices.Keys.Held(Key.Space));
    }

    /// <summary>
    /// The rows are a tilt passed on unscaled, one inside the dead zone, and a full tilt on a pad
    /// that the scheme does not listen to.
    /// </summary>
    [Theory]
    [InlineData(1, -0.7f, -0.7f)]
    [InlineData(1, 0.1f, 0)]
    [InlineData(0, 1, 0)]
    public void An_axis_hears_its_own_pad_outside_the_dead_zone(int pad, float tilt, float expected)
    {
        KeyBindings.Load(scheme);
        Input.Devices.Pads[pad].Connected = true;
        Input.Devices.Pads[pad].SetAxis(PadAxis.LeftX, tilt);
        Frames();

        Assert.Equal(expected, Input.Axis("Walk"));
    }

    [Fact]
    public void A_change_lasts_only_while_the_scheme_has_that_name_in_that_place()
    {
        KeyBindings.Load(scheme, path);
        // The copy goes to the file at once, as the next Load already finds W there.
        KeyBindings.Rebind(scheme[0] with { PositivePrimary = Key.W });

        KeyBindings.Load(scheme, path);
        Assert.Equal(Key.W, KeyBindings.Find("JumpKey")!.PositivePrimary);

        // JumpKey is now second, so the saved change no longer matches by place and the default
        // returns.
        KeyBindings.Load([scheme[1], scheme[0]], path);
        Assert.Equal([scheme[1], scheme[0]], KeyBindings.All);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_defaults_apply()
    {
        File.WriteAllText(path, "<KeyBindings><Inp");

        KeyBindings.Load(scheme, path);

        Assert.Equal(scheme, KeyBindings.All);
        // The folder held one file before; the second shows that the damaged text was kept and not
        // just overwritten.
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(path)!).Length);
    }
}
