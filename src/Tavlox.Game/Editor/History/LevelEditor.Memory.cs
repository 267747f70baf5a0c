using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    /// <summary>The undo history: a line of steps, each holding the changes that one action of the player made.</summary>
    public static class Memory
    {
        public enum MemoryType { none, set, remove, move, rotate, flip }

        static readonly List<List<Change>> Steps = [];

        // The steps before this index are done; those from it on were undone and can be redone.
        static int done;
        static bool stepIsOpen;

        public static bool CanUndo => done > 0;
        public static bool CanRedo => done < Steps.Count;

        /// <summary>The next change starts a new step. An action that changes nothing leaves the history as it is.</summary>
        public static void Next() => stepIsOpen = false;

        public static void Memorize(LevelObjectInstance placed, int layer, MemoryType action) =>
            Add(new ObjectChange(placed, action));
        public static void Memorize(LevelGround.Object cell, MemoryType action) => Add(new GroundChange(cell.SaveData(), action));
        public static void Memorize(LevelPipe pipe, MemoryType action) => Add(new PipeChange(pipe.SaveData(), action));

        /// <summary>False when there is nothing to undo.</summary>
        public static bool Backward()
        {
            if (!CanUndo)
                return false;

            Replay(Enumerable.Reverse(Steps[--done]), forward: false);
            return true;
        }

        /// <summary>False when there is nothing to redo.</summary>
        public static bool Forward()
        {
            if (!CanRedo)
                return false;

            Replay(Steps[done++], forward: true);
            return true;
        }

        /// <summary>Undoes the step being recorded and forgets it.</summary>
        public static void CancelOpenStep()
        {
            if (!stepIsOpen)
                return;

            Backward();
            Steps.RemoveAt(done);
        }

        [OnBoot]
        public static void Reset()
        {
            Steps.Clear();
            (done, stepIsOpen) = (0, false);
        }

        static void Add(Change change)
        {
            if (!stepIsOpen)
            {
                Steps.RemoveRange(done, Steps.Count - done);
                Steps.Add([]);
                (done, stepIsOpen) = (Steps.Count, true);
            }
            Steps[^1].Add(change);
        }

        static void Replay(IEnumerable<Change> changes, bool forward)
        {
            stepIsOpen = false;
            foreach (var change in changes)
                change.Replay(forward);

            LevelManager.ReInitializeAll();
            LevelGround.Object.UpdateDeltaToServer();
        }
    }
}
