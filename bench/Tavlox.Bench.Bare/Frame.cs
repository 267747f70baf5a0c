/*
 * Turns the bytes of a round's file into the frames that BareWindow paints. Round.Read calls
 * Frame.Read once a frame on one shared reader, so each call must consume exactly its own frame's
 * bytes for the next to start in the right place. Items keep the file's order, and a state holds
 * for the sprites and triangles after it until the next state.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavlox.Bench.Bare;

/// <summary>One frame's clear colour and what is drawn over it, in order.</summary>
sealed record Frame(Color Background, object[] Items)
{
    public static Frame Read(BinaryReader file)
    {
        var background = new Color(file.ReadSingle(), file.ReadSingle(), file.ReadSingle());
        var items = new object[file.ReadInt32()];
        for (var i = 0; i < items.Length; i++)
        {
            // Arguments are evaluated left to right, so their order is the file's layout; with its
            // kind byte a sprite takes 1 + 16 + 8 + 4 + 8 + 4 = 41 bytes.
            items[i] = file.ReadByte() switch
            {
                Round.State => new DrawState(file.ReadInt32(), file.ReadBoolean(), file.ReadBoolean(),
                    new Rectangle(file.ReadInt32(), file.ReadInt32(), file.ReadInt32(), file.ReadInt32())),
                Round.Sprite => new Sprite(new Rectangle(file.ReadInt32(), file.ReadInt32(), file.ReadInt32(), file.ReadInt32()),
                    new Vector2(file.ReadSingle(), file.ReadSingle()), file.ReadSingle(),
                    new Vector2(file.ReadSingle(), file.ReadSingle()), new Color(file.ReadUInt32())),
                _ => new Triangle([Corner(file), Corner(file), Corner(file)]),
            };
        }
        return new Frame(background, items);
    }

    static VertexPositionColorTexture Corner(BinaryReader file) => new(
        new Vector3(file.ReadSingle(), file.ReadSingle(), 0), new Color(file.ReadUInt32()), new Vector2(file.ReadSingle(), file.ReadSingle()));
}

/// <summary>The texture and blending of what follows, and its clip; a clip of negative width clips nothing.</summary>
sealed record DrawState(int Texture, bool Additive, bool Repeats, Rectangle Clip);

sealed record Sprite(Rectangle Source, Vector2 Position, float Rotation, Vector2 Scale, Color Color);

/// <summary>
/// Holds three corners, which DrawTriangles relies on when it divides the corner count by 3.
/// </summary>
sealed record Triangle(VertexPositionColorTexture[] Corners);
