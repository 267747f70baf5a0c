/*
 * Turns a recorded action and a replay direction into a call to Create, Delete or Alter, which
 * subclasses supply.
 */
using static Tavlox.Editor.LevelEditor.Memory;

namespace Tavlox.Editor;

/// <summary>One recorded change to one element of the level.</summary>
abstract class Change(MemoryType action)
{
    public void Replay(bool forward)
    {
        // Undoing a removal creates: remove == set is false, which equals forward: false.
        if (action is not (MemoryType.set or MemoryType.remove))
            Alter(action, forward);
        else if (action == MemoryType.set == forward)
            Create();
        else
            Delete();
    }

    protected abstract void Create();
    protected abstract void Delete();
    protected virtual void Alter(MemoryType kind, bool forward) { }
}
