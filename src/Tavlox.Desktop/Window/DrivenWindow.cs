using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>
/// The real window for a caller that steps the game itself, such as a journey. The window library ties itself to one thread
/// for the life of the process, so there is one such window, on a thread of its own, and each call waits for it.
/// </summary>
public static class DrivenWindow
{
    static readonly BlockingCollection<Request> Requests = [];
    static readonly Lazy<Task> Running = new(() => Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning));

    /// <summary>Shows the scene as it stands.</summary>
    public static void Show() => Ask(capture: false);

    /// <summary>Shows the scene as it stands and returns what the graphics device painted.</summary>
    public static Texture Capture() => Ask(capture: true)!;

    static Texture? Ask(bool capture)
    {
        var request = new Request(Graphics.Draw(fullQuality: capture), capture);
        Requests.Add(request);
        Task.WaitAny(request.Done.Task, Running.Value);
        return request.Done.Task.IsCompleted
            ? request.Done.Task.Result
            : throw new InvalidOperationException("The window is closed.", Running.Value.Exception);
    }

    static void Run()
    {
        using var window = new Surface();
        window.Run();
    }

    sealed record Request(DrawList List, bool Capture)
    {
        public TaskCompletionSource<Texture?> Done { get; } = new();
    }

    sealed class Surface : PaintedWindow
    {
        Request? request;

        public Surface() => Device.SynchronizeWithVerticalRetrace = false;

        // A new size reaches the surface only with the next presented frame.
        protected override void BeginRun() => GraphicsDevice.Present();

        protected override void Update(GameTime gameTime)
        {
            request ??= Requests.Take();
            var size = GraphicsDevice.PresentationParameters;
            if ((size.BackBufferWidth, size.BackBufferHeight) == (request.List.Width, request.List.Height))
                return;

            (Device.PreferredBackBufferWidth, Device.PreferredBackBufferHeight) = (request.List.Width, request.List.Height);
            Device.ApplyChanges();
            GraphicsDevice.Present();
        }

        protected override void Draw(GameTime gameTime)
        {
            if (Interlocked.Exchange(ref request, null) is not { } current)
                return;

            Painter.Paint(current.List);
            current.Done.SetResult(current.Capture ? Painter.ReadBack() : null);
        }
    }
}
