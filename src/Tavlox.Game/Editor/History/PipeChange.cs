using Tavlox.Level;
using static Tavlox.Editor.LevelEditor.Memory;

namespace Tavlox.Editor;

/// <summary>A laid or erased pipe, which comes back under its earlier id.</summary>
sealed class PipeChange(LevelPipe.Data pipe, MemoryType action) : Change(action)
{
    LevelPipe? Live => LevelPipe.Instances.Find(live => live.ID == pipe.iD);

    protected override void Create()
    {
        if (Live == null)
            LevelPipe.Create(pipe).Save();
    }

    protected override void Delete() => Live?.Delete(false);
}
