/*
 * Clones effect templates and gives each clone an FxDestroyer; AddFX finds the template by name
 * and scales what Play returns.
 */
namespace Tavlox.Objects;

/// <summary>Places effects that clear themselves away when their particles are spent.</summary>
public static class FxCreator
{
    public const string FX_FOLDER = "FX/";

    public static SceneObject? AddFX(string name, Vector3 pos, float scale = 1, SceneObject? parent = null)
    {
        var effect = Play(Templates.Find(FX_FOLDER + name), pos, parent: parent);
        // Multiplies the template's own scale, so 0.35 played at 2 becomes 0.7.
        effect?.Transform.LocalScale *= scale;
        return effect;
    }

    public static SceneObject? Play(SceneObject? template, Vector3 pos, float? angle = null, SceneObject? parent = null)
    {
        var effect = template?.Clone(pos, angle, parent);
        effect?.GetOrAdd<FxDestroyer>();
        return effect;
    }
}
