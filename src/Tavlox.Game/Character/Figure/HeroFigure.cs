using Tavlox.Economy;
using Tavlox.Level;

namespace Tavlox.Character;

/// <summary>The hero's skeleton, on which the worn items hang. It faces right, and its origin is between its feet.</summary>
public static class HeroFigure
{
    public const string SortingLayer = SortingLayerNames.Player;

    /// <summary>The sorting orders that one figure takes up. Each further player is drawn wholly behind the one before.</summary>
    public const int OrdersPerFigure = 25;

    public const int TopOrder = OrdersPerFigure, BottomOrder = -4 * OrdersPerFigure;

    // The far arm holds the stick.
    public const string Rig = "rig", Hips = "hips", Torso = "body", Head = "head", Hat = "hat", Nose = "nose", Tail = "tail";
    public const string ArmFront = "armFront", ArmBack = "armBack", Aim = "aim", Stick = "magicStick", StickTip = "stickTip";
    public const string LegFront = "legFront", LegBack = "legBack";
    public const string EarFront = "earFront", EarBack = "earBack", EyeFront = "eyeFront", EyeBack = "eyeBack";

    // Brings the drawing to just under two tiles without its hat.
    const float DrawingScale = 0.9f;

    /// <summary>
    /// An animated figure that is only for show. It dresses as the first player does, unless its
    /// <see cref="CharacterCustomizationManager"/> is given other items. Set its animator's "randIdle" to 1, 2 or 3 to
    /// make it fidget, or "Win" to make it cheer.
    /// </summary>
    /// <param name="isUI">Draws it among the popups, and keeps it moving while the game is paused.</param>
    public static SceneObject Build(bool isUI = false) =>
        new SceneObject("Figure", Skeleton().As(out var rig)).Scaled(DrawingScale).With(
            new Animator { Graph = HeroAnimation.Graph, Unscaled = isUI },
            new EventPlayerAnim(),
            new CharacterCustomizationManager { bonesRoot = rig, isUI = isUI });

    /// <summary>The bare rig, without the figure's animation and dressing: where its bones stand.</summary>
    public static SceneObject Skeleton() =>
        Bone(Rig, 0, 0, 0,
            Bone(Hips, 0, 23, 0,
                Bone(Tail, -13, -1, 8),
                Bone(LegBack, 7, -2, 0),
                Bone(LegFront, -7, -2, 0),
                Bone(Torso, 0, 0, 0,
                    Bone(Aim, 15, 19, 0, Bone(ArmBack, 0, 0, 72, Bone(Stick, 0, -20, -110, Bone(StickTip, 2, 37, 0)))),
                    Bone(ArmFront, -11, 19, -24),
                    Bone(Head, 0, 26, 0,
                        Bone(EarFront, -21, 36, 48),
                        Bone(EarBack, 24, 36, -46),
                        Bone(EyeFront, -4, 23, 0),
                        Bone(EyeBack, 18, 23, 0),
                        Bone(Nose, 8, 15, 0),
                        Bone(Hat, 0, 46, 5)))));

    // Places are in pixels of the drawing.
    static SceneObject Bone(string name, float x, float y, float angle, params SceneObject[] children) =>
        new SceneObject(name, children).At(x / Sprite.ArtPixelsPerUnit, y / Sprite.ArtPixelsPerUnit).Rotated(angle);
}
