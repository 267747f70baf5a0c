using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Keeps the window and the pointer as <see cref="Video"/> and <see cref="Cursor"/> want them.</summary>
sealed class WindowSettings : IDisposable
{
    const int IconSide = 128;

    readonly Game game;
    readonly GraphicsDeviceManager device;
    (bool Fullscreen, bool VSync, Vector2Int Size) video = (false, true, new Vector2Int(Screen.DesignWidth, Screen.DesignHeight));
    (Sprite? Picture, Engine.Vector2 HotSpot) pointer;
    MouseCursor? ownPointer;
    bool locked;

    public WindowSettings(Game game, GraphicsDeviceManager device)
    {
        (this.game, this.device) = (game, device);
        Video.Resolutions = [.. GraphicsAdapter.DefaultAdapter.SupportedDisplayModes
            .Select(mode => new Vector2Int(mode.Width, mode.Height)).Append(video.Size)
            .Where(size => size.Y >= Screen.DesignHeight).Distinct().OrderBy(size => size.X * size.Y)];
        if (Sprite.Find("window/icon") is { } icon)
            Sdl.SetIcon(game.Window.Handle, icon.ToTexture(IconSide / icon.Size.X));
    }

    public void Apply()
    {
        if (video != (Video.Fullscreen, Video.VSync, Video.WindowSize))
            ApplyVideo();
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
