/*
 * Builds the button, rune, zone and gravity switch from Gadget's parts and hands each behavior the
 * parts it has to change. Those parts are captured with As while the picture is being built, so
 * the picture must come before the behavior that uses them.
 */
using Tavlox.Core;
using static Tavlox.Objects.Gadget;

namespace Tavlox.Objects;

/// <summary>What a player sets off and a program can ask about.</summary>
static class SwitchTemplates
{
    /// <summary>
    /// The cap drops at once to 0.3, stays low, springs to 1.15 and settles at 1. The cut from Any
    /// lets a push start from whichever state is current.
    /// </summary>
    static readonly AnimatorGraph Plunger = new AnimatorGraph()
        .State("Idle")
        .State(new Clip("Push", 0.5f).ScaleY("Cap", 0.3f, 0.2f, 0.2f, 1.15f, 1))
        .Cut(AnimatorGraph.Any, "Push", When.Trigger("push"));

    [Template(Prefabs + "PushButton")]
    internal static SceneObject PushButton() => Placed("PushButton",
            Animated(Plunger,
                Part("Cap", "switches:button_cap").At(0, 0.29f),
                Part("Base", "switches:button_base", 1),
                Part("Lamp", "switches:lamp", 2).At(0, 0.165f).As(out SpriteRenderer lamp)).At(0, -0.5f))
        .Solid((0.9f, 0.56f), y: -0.22f, Layers.NoCollisionWithCharacters)
        .Containing(Sensor("Sensor", (1, 0.5f)).At(0, -0.15f))
        .Sounding(AudioClip.Named("gadget/switch_on"), AudioClip.Named("gadget/switch_off"))
        .With(new TogglableEntity(), new ButtonBehavior { buttonSprite = lamp });

    /// <summary>
    /// The sprite the stone is built with doubles as the unlit picture. Each touch restarts the 5
    /// seconds, so the rune goes out 5 seconds after the last one.
    /// </summary>
    [Template(Prefabs + "Rune")]
    internal static SceneObject Rune() => Placed("Rune", Part("Sprite", "switches:rune_off").As(out SpriteRenderer stone))
        .Intangible((0.84f, 0.92f))
        .Sounding(AudioClip.Named("gadget/rune"))
        .With(new TogglableEntity(), new TriggerRune
        {
            activationTime = 5,
            spriteRenderer = stone,
            spriteOff = stone.Sprite,
            spriteOn = Sprite.Named("ld_object/switches:rune_on"),
        });

    [Template(Prefabs + "TriggerZone")]
    internal static SceneObject Zone() => Placed("TriggerZone", Part("Marker", "switches:zone").As(out var marker))
        .Intangible((2.9f, 2.9f))
        .With(new Trigger { gfxGameObject = marker });

    [Template(Prefabs + "GravitySwitch")]
    internal static SceneObject GravitySwitch()
    {
        // The names in the clip must match the parts below. A full turn and a final scale of 1
        // leave the picture as it began.
        var clips = new ClipPlayer(new Clip("Activate", 0.6f).Turn("Arrows", 0, 360).Scale("Orb", 1, 1.35f, 0.9f, 1));
        // The arrows hang below the orb, so they swell with it while they turn.
        var orb = Part("Orb", "switches:gravity_orb").Containing(Part("Arrows", "switches:gravity_arrows", 1).As(out var arrows));
        var puff = Templates.Require("FX/Death_Mobs");
        return Placed("GravitySwitch", new SceneObject("Graphics", orb).With(clips))
            .Intangible((0.9f, 0.9f))
            .Sounding(AudioClip.Named("gadget/gravity"))
            .With(new Graviton { activeAnim = clips, arrow = arrows.Transform, disapearEffect = puff });
    }
}
