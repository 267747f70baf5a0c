using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>
/// A cut-out piece of a figure that moves with a bone of any rig that has a bone of that name.
/// Its own local placement counts from the bone.
/// </summary>
public sealed class FigurePart : SpriteRenderer
{
    public FigurePart()
    {
    }

    public FigurePart(string sprite, string boneName, int order = 0) : base(sprite, order) => BoneName = boneName;

    public string BoneName { get; set; } = "";

    /// <summary>Until it is bound, the part stays where its own object is.</summary>
    public SceneObject? Bone { get; set; }

    // It follows a bone, whose moves its own transform does not hear of.
    internal override bool KeepsArea => false;

    internal override Matrix4x4 Placement
    {
        get
        {
            if (Bone is not { IsDestroyed: false } bone)
                return Transform.Matrix;

            var (position, scale) = (Transform.LocalPosition, Transform.LocalScale);
            var local = System.Numerics.Matrix3x2.CreateScale(scale.X, scale.Y)
                * Planar.Frame(position, Vector2.FromAngle(Transform.LocalAngle));
            return new Matrix4x4(local) * bone.Transform.Matrix;
        }
    }

    /// <summary>The bones at and below a root by name, inactive ones too; the first of a name wins.</summary>
    public static Dictionary<string, SceneObject> BonesOf(SceneObject root) =>
        root.SelfAndDescendants().DistinctBy(bone => bone.Name).ToDictionary(bone => bone.Name);

    /// <summary>Binds to the bone of its name; a rig without one leaves the binding as it was.</summary>
    public void Bind(IReadOnlyDictionary<string, SceneObject> bones) => Bone = bones.GetValueOrDefault(BoneName) ?? Bone;
}
