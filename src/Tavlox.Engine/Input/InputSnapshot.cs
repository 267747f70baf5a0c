using System.Text;

namespace Tavlox.Engine;

/// <summary>What the devices say. A window or a test writes it between frames, and <see cref="Input"/> reads it.</summary>
public sealed class InputSnapshot
{
    public const int PadCount = 8;

    /// <summary>The keyboard and the mouse buttons.</summary>
    public KeySet Keys { get; } = new();

    public Gamepad[] Pads { get; } = [.. Enumerable.Range(0, PadCount).Select(_ => new Gamepad())];

    /// <summary>In pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; set; } = new(Screen.DesignWidth / 2f, Screen.DesignHeight / 2f);

    /// <summary>Notches turned since the last frame; away from the player is positive.</summary>
    public float Wheel { get; set; }

    /// <summary>The printable characters typed since the last frame.</summary>
    public StringBuilder Typed { get; } = new();

    /// <summary>The touches of the coming frame.</summary>
    public List<Touch> Touches { get; } = [];

    public bool HasFocus { get; set; } = true;
}
