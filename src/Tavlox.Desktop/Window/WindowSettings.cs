using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Keeps the window and the pointer as <see cref="Video"/> and <see cref="Cursor"/> want them.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Gives a new screen mode some seconds of the computer's clock to be confirmed, whatever the game does meanwhile.")]
sealed class WindowSettings : IDisposable
{
    const int IconSide = 128;

    readonly Game game;
    readonly GraphicsDeviceManager device;
    readonly Action<Vector2Int> fullscreenRefused;
    readonly Stopwatch clock = Stopwatch.StartNew();
    FullscreenTrial? trial;
    (bool Fullscreen, bool VSync, Vector2Int Size) video = (false, true, new Vector2Int(Screen.DesignWidth, Screen.DesignHeight));
    (Sprite? Picture, Engine.Vector2 HotSpot) pointer;
    MouseCursor? ownPointer;
    bool locked;

    /// <param name="fullscreenRefused">Told the size of the window that the game has instead, once it has given up.</param>
    public WindowSettings(Game game, GraphicsDeviceManager device, Action<Vector2Int> fullscreenRefused)
    {
        (this.game, this.device, this.fullscreenRefused) = (game, device, fullscreenRefused);
        Video.Resolutions = [.. GraphicsAdapter.DefaultAdapter.SupportedDisplayModes
            .Select(mode => new Vector2Int(mode.Width, mode.Height)).Append(video.Size)
            .Where(size => size.Y >= Screen.DesignHeight).Distinct().OrderBy(size => size.X * size.Y)];
        if (Sprite.Find("window/icon") is { } icon)
            Sdl.SetIcon(game.Window.Handle, icon.ToTexture(IconSide / icon.Size.X));
    }

    /// <summary>
    /// The pixels that the window really has. A full screen is asked of the X server only, which knows whether a window
    /// manager granted it; otherwise the window library's size is the true one.
    /// </summary>
    public Vector2Int Size => (device.IsFullScreen ? X11Window.SizeOf(game.Window.Handle) : null)
        ?? Sdl.DrawableSize(game.Window.Handle);

    /// <summary>
    /// Gives the device the size that the window has, for the frame about to be painted: it places the picture from the
    /// bottom of the size last asked for, which a window still waiting for its full screen does not have.
    /// </summary>
    public Vector2Int FollowWindow()
    {
        var size = Size;
        var frame = game.GraphicsDevice.PresentationParameters;
        if ((frame.BackBufferWidth, frame.BackBufferHeight) != (size.X, size.Y))
            (frame.BackBufferWidth, frame.BackBufferHeight) = (size.X, size.Y);
        return size;
    }

    public void Apply()
    {
        if (video != (Video.Fullscreen, Video.VSync, Video.WindowSize))
            ApplyVideo();
        WatchFullscreen();
        if (pointer != (Cursor.Picture, Cursor.HotSpot))
            ApplyPointer();
        if (locked != Cursor.Locked)
            Sdl.SetWindowMouseGrab(game.Window.Handle, (locked = Cursor.Locked) ? 1 : 0);
        game.IsMouseVisible = Cursor.Visible;
    }

    public void Dispose() => ownPointer?.Dispose();

    void ApplyVideo()
    {
        // A window that the player has dragged to a size keeps it when only the refresh setting changes.
        bool keepsSize = (video.Fullscreen, video.Size) == (Video.Fullscreen, Video.WindowSize);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        (device.PreferredBackBufferWidth, device.PreferredBackBufferHeight) = keepsSize ? (Screen.Width, Screen.Height)
            : Video.Fullscreen ? (display.Width, display.Height) : (Video.WindowSize.X, Video.WindowSize.Y);
        video = (Video.Fullscreen, Video.VSync, Video.WindowSize);
        device.IsFullScreen = video.Fullscreen;
        device.SynchronizeWithVerticalRetrace = video.VSync;
        device.ApplyChanges();
        if (!keepsSize)
            trial = video.Fullscreen ? new FullscreenTrial(new(display.Width, display.Height), clock.Elapsed.TotalSeconds) : null;
    }

    void WatchFullscreen()
    {
        if (trial is null)
            return;

        switch (trial.Judge(Size, clock.Elapsed.TotalSeconds))
        {
            case FullscreenTrial.Verdict.Granted:
                trial = null;
                break;
            case FullscreenTrial.Verdict.Refused:
                StayWindowed(FullscreenTrial.WindowThatFits(Video.WindowSize, trial.Display, Video.Resolutions));
                break;
        }
    }

    void StayWindowed(Vector2Int size)
    {
        trial = null;
        video = (false, video.VSync, size);
        device.IsFullScreen = false;
        (device.PreferredBackBufferWidth, device.PreferredBackBufferHeight) = (size.X, size.Y);
        device.ApplyChanges();
        fullscreenRefused(size);
    }

    void ApplyPointer()
    {
        pointer = (Cursor.Picture, Cursor.HotSpot);
        using var previous = ownPointer;
        ownPointer = pointer.Picture is { Exists: true } picture ? PointerFrom(picture.ToTexture()) : null;
        Mouse.SetCursor(ownPointer ?? MouseCursor.Arrow);
    }

    MouseCursor PointerFrom(Engine.Texture picture)
    {
        using var copy = new Texture2D(game.GraphicsDevice, picture.Width, picture.Height);
        copy.SetData(picture.Pixels);
        return MouseCursor.FromTexture2D(copy,
            Math.Clamp((int)pointer.HotSpot.X, 0, picture.Width - 1), Math.Clamp((int)pointer.HotSpot.Y, 0, picture.Height - 1));
    }
}
