namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    // The device takes its copies of the level's pictures as the first frame is painted; the garbage of that goes too.
    const int FramesBeforeCollecting = 2;

    /// <summary>
    /// Building the level for editing allocates its every object in one go, with no collection on the way, and leaves the
    /// collector holding that much more memory for as long as the level stays open. One compacting collection gives it
    /// back while the curtain is still opening, and the native heap gives back what the device's first copies left.
    /// </summary>
    static IEnumerable<Wait> GiveBackWhatOpeningTook()
    {
        for (int frame = 0; frame < FramesBeforeCollecting; frame++)
            yield return Wait.Frame;
        Heaps.Shrink();
    }
}
