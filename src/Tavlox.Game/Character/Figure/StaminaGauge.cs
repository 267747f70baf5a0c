/*
 * Builds a bar from a frame sprite and a child fill sprite, then lets Show set the fill's width
 * and colour from a share of stamina.
 */
namespace Tavlox.Character;

/// <summary>The bar above a climbing character.</summary>
public sealed class StaminaGauge : Component
{
    static readonly Color Rested = Color.Hex(0x84D046), Tired = Color.Hex(0xE23F62);

    public SpriteRenderer fill = null!;

    public static SceneObject Build()
    {
        var bar = new SpriteRenderer("hero/extras:gauge-fill", HeroFigure.TopOrder + 2)
        {
            SortingLayer = HeroFigure.SortingLayer,
        };
        return new SceneObject("StaminaGauge", new SceneObject("Fill").At(-0.5f, 0).With(bar)).With(
            new SpriteRenderer("hero/extras:gauge", HeroFigure.TopOrder + 1) { SortingLayer = HeroFigure.SortingLayer },
            new StaminaGauge { fill = bar });
    }

    public void Show(float share)
    {
        // Clamping keeps the fill inside its frame: 1.2 draws a full bar and -0.1 an empty one.
        fill.SceneObject.Scaled(Maths.Clamp01(share), 1);
        fill.Color = Color.Lerp(Tired, Rested, share);
    }
}
