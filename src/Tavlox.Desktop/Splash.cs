/*
 * Animates a wait until a condition holds, then runs a callback and removes itself. Show starts
 * the Leave routine, which does the waiting while Draw paints the dots from the clock alone.
 */
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Three hopping dots, shown for the moment that the embedded server needs to start.</summary>
sealed class Splash : Renderer
{
    const float DotSize = 18, DotGap = 30, HopHeight = 16, HopsPerSecond = 1.6f;

    static readonly Color[] Dots = [Color.Hex(0xE23F62), Color.Hex(0xFFC93C), Color.Hex(0x84D046)];

    public override bool Overlay => true;

    public static void Show(Func<bool> until, Action then)
    {
        var splash = SceneObject.Create("Splash").Add<Splash>();
        splash.StartRoutine(splash.Leave(until, then));
    }

    protected override void Draw(DrawList list)
    {
        for (int i = 0; i < Dots.Length; i++)
        {
            // Each dot trails the one before by a radian, about 0.1 s at this rate; Max rests it
            // on the ground for the wave's negative half.
            float hop = MathF.Max(0, MathF.Sin(Time.UnscaledNow * HopsPerSecond * MathF.Tau - i)) * HopHeight;
            var centre = Screen.Size / 2 + new Vector2((i - 1) * DotGap, hop);
            list.RoundedRect(Rect.Around(centre, Vector2.One * DotSize), DotSize / 2, Dots[i]);
        }
    }

    IEnumerable<Wait> Leave(Func<bool> until, Action then)
    {
        yield return Wait.Until(until);
        // Runs before the destruction, so the splash still exists during the callback.
        then();
        SceneObject.Destroy();
    }
}
