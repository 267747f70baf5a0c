using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using System.Diagnostics.CodeAnalysis;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>
/// The real window for a caller that steps the game itself, such as a journey. The window library ties itself to one thread
/// for the life of the process, so there is one such window, on a thread of its own, and each call waits for it.
/// </summary>
public static class DrivenWindow
{
    static readonly BlockingCollection<Request> Requests = [];
    static Request? handed;
    static readonly Lazy<Task> Running = new(() => Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning));

    /// <summary>Shows the scene as it stands.</summary>
    public static void Show() => Ask(Graphics.Draw(), Painting.Shown);

    /// <summary>Shows the scene as it stands and returns what the graphics device painted.</summary>
    public static Texture Capture() => Ask(Graphics.Draw(fullQuality: true), Painting.Captured)!;

    /// <summary>
    /// Paints the draw list of the frame just stepped, as the player's window does, and returns as soon as the device holds
    /// it, so that the caller can step the next frame while it is painted. The frame is presented only once the caller has
    /// stepped and called <see cref="WaitUntilShown"/>, as the player's window presents after its step.
    /// </summary>
    public static void PaintFrame()
    {
        var request = new Request(Graphics.Frame, Painting.Handed);
        Requests.Add(request);
        Task.WaitAny(request.Handed.Task, Running.Value);
        handed = request;
    }

    /// <summary>Lets the frame last handed to <see cref="PaintFrame"/> be presented and waits until it shows.</summary>
    public static void WaitUntilShown()
    {
        if (Interlocked.Exchange(ref handed, null) is not { } request)
            return;

        request.Stepped.SetResult();
        Task.WaitAny(request.Done.Task, Running.Value);
    }

    /// <summary>
    /// Paints every quad of the draw list last painted or stepped in its order, without the painter's plan, and returns what
    /// the graphics device painted: after <see cref="Capture"/>, the same picture as the painter's if the painter spares
    /// only what is hidden.
    /// </summary>
    public static Texture CaptureBare() => Ask(Graphics.Frame, Painting.BareCaptured)!;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The game's thread and the window's own hand each frame over; neither is the pool's.")]
    static Texture? Ask(DrawList list, Painting painting)
    {
        var request = new Request(list, painting);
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

    enum Painting { Shown, Captured, Handed, BareCaptured }

    sealed record Request(DrawList List, Painting Painting)
    {
        public TaskCompletionSource<Texture?> Done { get; } = new();

        public TaskCompletionSource Handed { get; } = new();

        public TaskCompletionSource Stepped { get; } = new();

        public Texture? Picture { get; set; }
    }

    sealed class Surface : PaintedWindow
    {
        Request? request, painted;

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

        [SuppressMessage("ApiDesign", "RS0030", Justification = "The game's thread and the window's own hand each frame over; neither is the pool's.")]
        protected override void Draw(GameTime gameTime)
        {
            if (Interlocked.Exchange(ref request, null) is not { } current)
                return;

            if (current.Painting == Painting.BareCaptured)
                Painter.PaintBare(current.List);
            else
                Painter.Paint(current.List);
            if (current.Painting is Painting.Captured or Painting.BareCaptured)
                current.Picture = Painter.ReadBack();
            if (current.Painting == Painting.Handed)
            {
                Sdl.FlushGraphics();
                current.Handed.SetResult();
                current.Stepped.Task.Wait();
            }
            painted = current;
        }

        // The software renderer does its work when the frame is presented, so the caller hears of it only then.
        protected override void EndDraw()
        {
            base.EndDraw();
            if (Interlocked.Exchange(ref painted, null) is { } done)
                done.Done.SetResult(done.Picture);
        }
    }
}
