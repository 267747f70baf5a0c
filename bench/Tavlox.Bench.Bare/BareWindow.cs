/*
 * Plays rounds of frames on request. A background thread queues each path read from the input,
 * Update takes one when no round is running, and Begin loads it and resets the timings and the
 * frame index. Each later tick paints one frame in Draw and records its time in EndDraw. The last
 * frame's EndDraw writes the timings as one line and clears the round, which sends Update back to
 * waiting.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavlox.Bench.Bare;

/// <summary>
/// A window that draws each round of frames it is given as plainly as the window library allows: a sprite batch for the
/// sprites, and the triangles between them drawn as they come, each frame timed from its first draw to its present.
/// </summary>
sealed class BareWindow : Game
{
    readonly GraphicsDeviceManager device;
    readonly BlockingCollection<string?> asked = [];
    readonly TextWriter answers;
    readonly Dictionary<int, Texture2D> textures = [];
    /// <summary>
    /// The source factors keep their default of one, so the result is source plus destination: 0.3
    /// over 0.5 gives 0.8.
    /// </summary>
    readonly BlendState adding = new() { ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One };
    /// <summary>
    /// Culling is off because a sprite mirrored by a negative scale winds the other way and would
    /// vanish.
    /// </summary>
    readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly List<VertexPositionColorTexture> corners = [];
    SpriteBatch sprites = null!;
    BasicEffect effect = null!;
    Round? round;
    double[] milliseconds = [];
    int next;
    long started;

    public BareWindow(TextReader input, TextWriter output)
    {
        device = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        answers = output;
        // ReadLine blocks, so it has a thread of its own while the window goes on handling events;
        // as a background thread it can't hold the process open after Exit.
        new Thread(() =>
        {
            while (input.ReadLine() is { } line)
                asked.Add(line);
            // Null marks the end of the input; it is queued after the paths, so those are still
            // played first.
            asked.Add(null);
        })
        { IsBackground = true }.Start();
    }

    protected override void LoadContent()
    {
        sprites = new SpriteBatch(GraphicsDevice);
        effect = new BasicEffect(GraphicsDevice) { TextureEnabled = true, VertexColorEnabled = true };
    }

    protected override void Update(GameTime gameTime)
    {
        if (round is not null)
            return;
        SuppressDraw();
        if (!asked.TryTake(out var path, TimeSpan.FromMilliseconds(5)))
            return;
        if (path is null)
            Exit();
        else
            Begin(Round.Read(path));
    }

    void Begin(Round next)
    {
        if ((device.PreferredBackBufferWidth, device.PreferredBackBufferHeight) != (next.Width, next.Height))
        {
            (device.PreferredBackBufferWidth, device.PreferredBackBufferHeight) = (next.Width, next.Height);
            device.ApplyChanges();
            // A new size reaches the surface only with the next presented frame.
            GraphicsDevice.Present();
        }

        foreach (var file in next.Textures)
        {
            // Textures outlive their round, so a later round need list only new or changed ones;
            // the old one under the same id is freed here.
            textures.Remove(file.Id, out var old);
            old?.Dispose();
            var texture = new Texture2D(GraphicsDevice, file.Width, file.Height);
            texture.SetData(File.ReadAllBytes(file.Path));
            textures[file.Id] = texture;
        }

        // Puts the origin at the top left with y downwards, in pixels, as the sprite batch does,
        // so that triangles and sprites line up.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, next.Width, next.Height, 0, 0, 1);
        (round, milliseconds, this.next) = (next, new double[next.Frames.Length], 0);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (round is null)
            return;

        started = Stopwatch.GetTimestamp();
        Paint(round.Frames[next]);
    }

    protected override void EndDraw()
    {
        // This presents the frame, so it has to come before the clock is read.
        base.EndDraw();
        if (round is null)
            return;

        milliseconds[next++] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (next < round.Frames.Length)
            return;

        answers.WriteLine(string.Join(' ', milliseconds.Select(time => time.ToString(CultureInfo.InvariantCulture))));
        answers.Flush();
        round = null;
    }

    void Paint(Frame frame)
    {
        GraphicsDevice.Clear(frame.Background);
        // A state must come before the first sprite or triangle, as both use it without a null
        // check.
        DrawState? state = null;
        var batching = false;
        for (var i = 0; i < frame.Items.Length; i++)
        {
            switch (frame.Items[i])
            {
                case DrawState change:
                    if (batching)
                        sprites.End();
                    (state, batching) = (change, false);
                    break;
                case Sprite sprite:
                    if (!batching)
                        BeginSprites(state!);
                    batching = true;
                    sprites.Draw(textures[state!.Texture], sprite.Position, sprite.Source, sprite.Color, sprite.Rotation,
                        Vector2.Zero, sprite.Scale, SpriteEffects.None, 0);
                    break;
                case Triangle:
                    // Deferred sprites reach the device only at End, so this puts them beneath the
                    // triangles that follow.
                    if (batching)
                        sprites.End();
                    batching = false;
                    // The loop adds one again: triangles at 3, 4 and 5 give 6, i becomes 5, and
                    // the next item read is 6.
                    i = DrawTriangles(frame.Items, i, state!) - 1;
                    break;
            }
        }
        if (batching)
            sprites.End();
    }

    void BeginSprites(DrawState state)
    {
        Clip(state);
        sprites.Begin(SpriteSortMode.Deferred, Blending(state), Sampling(state), DepthStencilState.None, Rasterizing(state));
    }

    // The triangles that come one after another are drawn in one call; gives the index of the item after them.
    int DrawTriangles(object[] items, int first, DrawState state)
    {
        corners.Clear();
        var end = first;
        for (; end < items.Length && items[end] is Triangle triangle; end++)
            corners.AddRange(triangle.Corners);

        Clip(state);
        // The sprite batch sets device states of its own, so each one is set again before this
        // draw.
        GraphicsDevice.BlendState = Blending(state);
        GraphicsDevice.SamplerStates[0] = Sampling(state);
        GraphicsDevice.DepthStencilState = DepthStencilState.None;
        GraphicsDevice.RasterizerState = Rasterizing(state);
        effect.Texture = textures[state.Texture];
        effect.CurrentTechnique.Passes[0].Apply();
        GraphicsDevice.DrawUserPrimitives(PrimitiveType.TriangleList, corners.ToArray(), 0, corners.Count / 3);
        return end;
    }

    void Clip(DrawState state)
    {
        // Without a clip the old scissor rectangle stays, but Rasterizing then picks a state that
        // ignores it; a width of 0 still clips, and hides everything.
        if (state.Clip.Width >= 0)
            GraphicsDevice.ScissorRectangle = state.Clip;
    }

    BlendState Blending(DrawState state) => state.Additive ? adding : BlendState.AlphaBlend;

    static SamplerState Sampling(DrawState state) => state.Repeats ? SamplerState.LinearWrap : SamplerState.LinearClamp;

    RasterizerState Rasterizing(DrawState state) => state.Clip.Width >= 0 ? clipping : RasterizerState.CullNone;
}
