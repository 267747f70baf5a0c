namespace Tavlox.Level;

public sealed partial class LevelGround
{
    public sealed partial class Object
    {
        /// <summary>Saves what was painted and erased since the last call. In a mission it is only forgotten.</summary>
        public static void UpdateDeltaToServer()
        {
            if (InstancesToCreate.Count + InstancesToDelete.Count > 0 && !Settings.InMission)
                GroundSaver.Save([.. InstancesToCreate], [.. InstancesToDelete]);
            ClearQueues();
        }
    }
}
