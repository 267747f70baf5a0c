/*
 * Compares the emitter's state with the wanted one before calling Play or Stop, so repeated
 * requests change nothing.
 */
namespace Tavlox.Character;

/// <summary>Switches a looping effect without restarting it.</summary>
static class Emitters
{
    public static void SetEmitting(this ParticleEmitter? emitter, bool emitting)
    {
        if (emitter == null || emitter.IsEmitting == emitting)
            return;

        if (emitting)
            emitter.Play();
        else
            emitter.Stop();
    }
}
