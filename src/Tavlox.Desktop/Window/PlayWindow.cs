using Microsoft.Xna.Framework;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>The window in which a person plays: it feeds the devices to the game, steps it and shows it.</summary>
/// <param name="fullscreenRefused">Told, on the game's thread, the size of the window that it has instead.</param>
sealed class PlayWindow(Func<GameLoop> startGame, Action<Vector2Int> fullscreenRefused) : PaintedWindow
{
    readonly FramePacer pacer = new();
    readonly Speaker speaker = new();
    GameLoop? loop;
    DeviceInput? input;
    WindowSettings? settings;
    long framesShown;
    bool stepped;

    /// <summary>Whether the window got as far as showing itself.</summary>
    public bool Opened => framesShown > 0;

    protected override void Update(GameTime gameTime)
    {
        // The first frame goes out before the game is booted, so that the window answers the launch at once.
        // A display may hold a frame back until the next, hence two.
        if (framesShown < 2)
            return;

        loop ??= Boot();
        if (!stepped)
            Step();
        stepped = false;
        settings!.Apply();
        if (GameLoop.QuitRequested)
            Exit();
    }

    // A frame is handed to the device before the next one is stepped, so that a renderer that paints on threads of its
    // own, as the software one does, paints while the game steps; the frame shows once presented, after that step.
    protected override void Draw(GameTime gameTime)
    {
        if (loop == null)
            Painter.Clear(Graphics.EmptyColor);
        else
        {
            Painter.Paint(Graphics.Frame);
            Sdl.FlushGraphics();
            if (!GameLoop.QuitRequested)
            {
                Step();
                stepped = true;
            }
        }
        framesShown++;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            loop?.Dispose();
            speaker.Dispose();
            input?.Dispose();
            settings?.Dispose();
            (loop, input, settings) = (null, null, null);
        }
        base.Dispose(disposing);
    }

    void Step()
    {
        float seconds = pacer.WaitForFrame(Time.TargetFrameRate);
        // What the window has, not what was asked of it: a window manager may refuse the full screen.
        var size = settings!.FollowWindow();
        Screen.Resize(size.X, size.Y);
        input!.Poll(IsActive);
        loop!.Step(seconds);
        speaker.Follow(Audio.Voices);
    }

    GameLoop Boot()
    {
        var game = startGame();
        Graphics.DrawsEveryFrame = true;
        Graphics.DeviceVendor = Sdl.GraphicsVendor();
        input = new DeviceInput();
        settings = new WindowSettings(this, Device, fullscreenRefused);
        // A new scene is built in the step that loads it, before its first frame is painted. The old scene's copies lay
        // under the closing curtain in the last frame, and go before the new scene makes its own.
        Scene.Loaded += _ => Painter.DropHidden();
        return game;
    }
}
