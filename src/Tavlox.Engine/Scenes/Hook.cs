/*
 * Names the hooks; the first three values index Component.Slots.
 */
namespace Tavlox.Engine;

enum Hook
{
    FixedUpdate,
    Update,
    LateUpdate,
    Start,
    Create,
    Enable,
    Disable,
    Destroy,
    Quit,
}
