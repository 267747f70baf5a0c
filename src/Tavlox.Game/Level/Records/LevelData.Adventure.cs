namespace Tavlox.Level;

public sealed partial class LevelData
{
    /// <summary>The rules of a mission.</summary>
    public sealed class Adventure
    {
        public enum AdventureType { None, Default, Code, TowerDefense }

        public AdventureType type;
        public int Lesson_idLesson;
        public int nbStarsRequired;

        /// <summary>The goal, and the text of the window at the top of the screen.</summary>
        public string? objectif, fenetrehaut;

        public string? help1, help2, help3;
        public int numberBlocksToUse3Stars, numberBlocksToUse2Stars, numberBlocksToUse1Star;
        public bool isLevelDesignChallenge;
        public bool hasJetpack, hasDash, hasShoot, hasMelee, hasMove, hasJump;
        public bool isFixedCam;
        public float cameraSize, cameraPosX, cameraPosY;
        public int[]? previousMissionIds;
        public bool CenterCamera;

        /// <summary>The parts of the editor that the mission shows.</summary>
        public bool Tools, Code, SelectionTools;

        public bool canDeleteObj;
        public int islandIndex;
        public int hasEditMode;

        /// <summary>How many more of each block may be used.</summary>
        public Dictionary<BlockName, int> availableBlocs = [];

        /// <summary>How many more of each catalogue id may be placed.</summary>
        public Dictionary<int, int> authorizedObjects = [];

        public List<EventIntervention> eventsIntervention = [];

        public EventIntervention? GetFirstEvtOfType(EventIntervention.eEventIntervention kind) =>
            eventsIntervention.Find(intervention => intervention.type == kind);

        public List<EventIntervention> GetAllEvtOfType(EventIntervention.eEventIntervention kind) =>
            eventsIntervention.FindAll(intervention => intervention.type == kind);
    }
}
