/*
 * Tells apart what a wait can be for, from frames and seconds to conditions.
 */
namespace Tavlox.Engine;

enum WaitKind
{
    Frame,
    FixedStep,
    EndOfFrame,
    Seconds,
    UnscaledSeconds,
    Condition,
    Routine,
    Nested,
}
