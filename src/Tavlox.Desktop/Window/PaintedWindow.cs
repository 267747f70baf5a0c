/*
 * Sets up the device and window that PlayWindow draws in, and owns the painter.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Screen = Tavlox.Engine.Screen;

namespace Tavlox.Desktop;

/// <summary>The native window, able to show a draw list.</summary>
abstract class PaintedWindow : Game
{
    const int MinWidth = 640, MinHeight = 360;

    DevicePainter? painter;

    protected PaintedWindow()
    {
        Device = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = Screen.DesignWidth,
            PreferredBackBufferHeight = Screen.DesignHeight,
            PreferredDepthStencilFormat = DepthFormat.None,
            HardwareModeSwitch = false,
        };
        // Update then runs once per drawn frame, and PlayWindow's FramePacer sets the rate.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
    }

    protected GraphicsDeviceManager Device { get; }

    /// <summary>
    /// Made on first use, because no GraphicsDevice exists yet in the constructor.
    /// </summary>
    protected DevicePainter Painter => painter ??= new DevicePainter(GraphicsDevice);

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Tavlox";
        Sdl.SetWindowMinimumSize(Window.Handle, MinWidth, MinHeight);
    }

    protected override void Dispose(bool disposing)
    {
        // Reads the field, not the property, so that closing an unpainted window makes no painter;
        // it goes before the base disposes the device.
        if (disposing)
            painter?.Dispose();
        base.Dispose(disposing);
    }
}
