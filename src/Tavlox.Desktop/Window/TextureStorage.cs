using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Tavlox.Desktop;

/// <summary>
/// Hands a device copy's pixels back to the driver at once. MonoGame deletes a disposed texture only two frames later, so
/// when the scene changes, the copies of the scene left behind (25 MB for the menus) would still be held while the new
/// scene's first frames make theirs. A copy respecified as a single texel keeps its name until MonoGame deletes it.
/// </summary>
static class TextureStorage
{
    const int Target = 0x0DE1, BindingQuery = 0x8069, Rgba = 0x1908, Bytes = 0x1401;

    // MonoGame passes no texture's own name on; without it the storage waits for the deletion, as before.
    static readonly FieldInfo? NameField = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);

    delegate void GetInteger(int query, out int value);
    delegate void BindTexture(int target, int texture);
    delegate void TexImage2D(int target, int level, int format, int width, int height, int border, int pixelFormat,
        int type, nint pixels);

    static GetInteger? getInteger;
    static BindTexture? bindTexture;
    static TexImage2D? texImage2D;

    /// <summary>Empties a copy that is about to be disposed. Its contents go, so it must not be drawn again.</summary>
    public static void Release(Texture2D copy)
    {
        if (NameField?.GetValue(copy) is not int name || name <= 0)
            return;

        getInteger ??= Function<GetInteger>("glGetIntegerv");
        bindTexture ??= Function<BindTexture>("glBindTexture");
        texImage2D ??= Function<TexImage2D>("glTexImage2D");

        // MonoGame remembers which texture each unit holds, so the unit is left holding what it held.
        getInteger(BindingQuery, out int bound);
        bindTexture(Target, name);
        texImage2D(Target, 0, Rgba, 1, 1, 0, Rgba, Bytes, 0);
        bindTexture(Target, bound);
    }

    static T Function<T>(string name) where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(Sdl.GraphicsFunction(name));
}
