using Tavlox.Core;

namespace Tavlox.Character;

// A weightless body at rest casts no rays and has nothing to plan, so it stops being updated until a force, its gravity,
// its layer or a reset could set it going.
public sealed partial class TundoController : ILayerListener
{
    /// <summary>The body was at rest and may move again.</summary>
    internal event Action? Stirred;

    void ILayerListener.OnLayerChanged()
    {
        NoteLayer();
        Stir();
    }

    void NoteLayer() => IsPlayer = SceneObject.Layer == Layers.Player;

    // Enabled, it is visited again without being stirred.
    protected override void OnEnable() => Stirred?.Invoke();

    void Stir()
    {
        if (!IsResting(FrameHook.Update))
            return;

        Wake(FrameHook.Update);
        Stirred?.Invoke();
    }
}
