/*
 * Builds the scene objects for the portal, its carried preview, the black hole and the force area,
 * each registered under a path by its template attribute. The hole and the blower put their effect
 * on a child sensor of FieldRadius, while the portal carries its components on its own object. The
 * portal's pictures and its TeleporterPair are tied through the renderers that PortalPictures
 * hands out, so these must be the ones placed in the visual.
 */
using Tavlox.Character;
using static Tavlox.Objects.Gadget;

namespace Tavlox.Objects;

/// <summary>Places that move whoever enters them.</summary>
static class ZoneTemplates
{
    const float FieldRadius = 3;

    /// <summary>
    /// Lets a clip animate a renderer's alpha through this getter and setter, as Blower does for
    /// its wave.
    /// </summary>
    static readonly Channel Alpha =
        Channel.Of<SpriteRenderer>(picture => picture.Alpha, (picture, alpha) => picture.Alpha = alpha);

    [Template(Prefabs + "Teleporter")]
    internal static SceneObject Portal() => Placed("Teleporter", PortalPictures(out var lights))
        .Intangible((0.5f, 1.96f))
        .Sounding(AudioClip.Named("gadget/teleport"))
        .With(new Teleporter(), new TeleporterPair { lights = lights });

    // While it is carried, a second portal beside it shows that they come in pairs.
    [Template("Build/Prefab/Object/TeleporterDuo")]
    internal static SceneObject PortalPreview()
    {
        var portal = Portal();
        // Portal made this object for the preview alone, so the extra parts do not show on placed
        // portals. The path must match a child that exists, since a null result would fail here.
        portal.Find("Visual/Held")!.Containing(
            Part("Twin", "zones:portal").At(1.25f, 0.3f).Scaled(0.5f),
            Part("Link", "zones:portal_link", 3).At(0.8f, 0.3f).Scaled(0.6f));
        return portal;
    }

    [Template(Prefabs + "BlackHole")]
    internal static SceneObject Hole()
    {
        // Whole turns, three for the arms and one for the field, bring both back to their starting
        // angle when the loop restarts.
        var whirl = new Clip("Whirl", 8, loop: true).Spin("Arms", 1080).Spin("Field", 360);
        var field = Sensor("Weightless", FieldRadius).With(new SFXObject { minDist = 8, maxDist = 25 }, new BlackHole())
            .Sounding(AudioClip.Named("gadget/hole_enter"), AudioClip.Named("gadget/hole_leave"),
                AudioClip.Named("gadget/hole_hum"));
        return Placed("BlackHole",
                Idling(whirl, Part("Field", "zones:hole_field"), Part("Arms", "zones:hole_arms", 1),
                    Part("Core", "zones:hole_core", 2)))
            .Containing(field)
            .Intangible(Vector2.One);
    }

    [Template(Prefabs + "ForceArea")]
    internal static SceneObject Blower()
    {
        // The wave jumps back from full size to 0.3 at the restart, which stays unseen because its
        // alpha is 0 at both ends.
        var blow = new Clip("Blow", 0.8f, loop: true).Spin("Fan", -360).Scale("Wave", 0.3f, 1).Track("Wave", Alpha, 0, 0.9f, 0);
        var wind = new ConstantForceArea { magnitudeMin = 1000, magnitudeMax = 1500, cycleTime = 0.4f };
        var blower = Placed("ForceArea",
                Idling(blow, Part("Field", "zones:force_field"), Part("Wave", "zones:force_wave", 1),
                    Part("Fan", "zones:force_fan", 2)))
            .Containing(Sensor("Wind", FieldRadius).With(new PointEffector(), wind))
            .Intangible(Vector2.One);
        // The wind sits on the child sensor but needs the root's controller, so this waits until
        // the blower is put together.
        wind.Owner = blower.Require<PhysicController>();
        return blower;
    }

    static SceneObject PortalPictures(out SpriteRenderer[] lights)
    {
        // The swirl turns inside a parent squeezed to half width, so its outline stays an upright
        // oval while it spins.
        var pictures = Idling(new Clip("Swirl", 1.6f, loop: true).Spin("Swirl", -360),
            Part("Ring", "zones:portal"),
            new SceneObject("Oval", Part("Swirl", "zones:portal_swirl", 1).As(out SpriteRenderer swirl)).At(0, 0.0625f)
                .Scaled(0.5f, 1),
            Part("Gem", "zones:portal_gem", 2).At(0, 0.9f).As(out SpriteRenderer gem));
        // The ring is left out, so it keeps its own colour in every pair.
        lights = [swirl, gem];
        return pictures;
    }
}
