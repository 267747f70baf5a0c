namespace Tavlox.Character;

// A weightless body at rest casts no rays and has nothing to plan, so it stops being updated until a force, its gravity,
// its layer or a reset could set it going.
public sealed partial class TundoController : ILayerListener
{
    void ILayerListener.OnLayerChanged() => Stir();

    void Stir() => Wake(FrameHook.Update);
}
